namespace Kestrune.UI;

/// <summary>A view that is given a record before it is shown.</summary>
public abstract class ViewBase<TData> : ViewBase, IDataView<TData>
{
    public TData data { get; protected set; } = default!;

    void IDataView<TData>.InjectData(TData data)
    {
        this.data = data;
        OnInjectData(data);
    }

    protected virtual void OnInjectData(TData data) { }
}
