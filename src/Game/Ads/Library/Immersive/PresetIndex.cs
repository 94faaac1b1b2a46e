namespace Fernwick.Ads.Immersive;

/// <summary>A preset and its position in the list it came from, so sorting by closeness stays fully determined.</summary>
public readonly record struct PresetIndex(ImmersiveAdAspectRatioPreset Preset, int Index);
