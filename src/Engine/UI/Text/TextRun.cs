using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>A stretch of text in one style: the colour and size from rich-text tags, or none for the label's own.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size, bool Bold);
