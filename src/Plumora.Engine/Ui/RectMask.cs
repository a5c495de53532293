namespace Plumora.Engine;

/// <summary>The node's descendants are seen and touched only inside its rectangle.</summary>
public sealed class RectMask : Component;
