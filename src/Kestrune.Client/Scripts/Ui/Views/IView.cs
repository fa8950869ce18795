namespace Kestrune.UI;

public interface IView
{
    /// <summary>Once, when the view has been loaded, before any show.</summary>
    void Initialize(UIFramework framework);
}
