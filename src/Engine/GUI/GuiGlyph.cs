using System.Numerics;

namespace Engine;

/// <summary>One character of laid-out text: the pen position is the left end of the line's top edge.</summary>
public readonly record struct GuiGlyph(Font font, int codepoint, float size, Color color, Vector2 pen);
