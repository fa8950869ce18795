namespace Kestrune.UI;

public interface IDataView<in TData>
{
    void InjectData(TData data);
}

/// <summary>The data of a show that carries none.</summary>
public readonly struct NoViewData;
