namespace Kestrune.Tools;

/// <summary>One entry of the overlay's pipeline selector: a quality level, or with custom mode an editable copy of it.</summary>
public sealed record PipelineAssetReference(string name, Quality asset, bool isCustomMode = false);
