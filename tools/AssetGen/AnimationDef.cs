namespace ClawBlocks.AssetGen;

/// <summary>A frame animation: frames are the sprites Base + "_0" … Base + "_" + (Frames − 1).</summary>
public sealed record AnimationDef(string Base, int Frames, float Fps, bool Loop);
