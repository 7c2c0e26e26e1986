using Colonia.Platform.Rendering;

namespace Colonia.Platform.UI;

/// <summary>A piece of one line of text in one colour. Runs of a line follow each other left to right.</summary>
public readonly record struct TextRun(string Text, Color Color, int Line);
