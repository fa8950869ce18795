namespace Kestrune.VeskInput;

/// <summary>A control that a layout places. One that the layout leaves out is never enabled.</summary>
public interface ICustomizableHUDElement
{
    void Initialize(ArenaHudElementData entry, ArenaHUDElementSizesAsset settings);
    void Enable();
}
