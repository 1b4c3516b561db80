using SkiaSharp;

namespace Tessaro.Engine.Drawing;

/// <summary>A stretch of plain text with the style markup gave it.</summary>
/// <param name="Start">First character in the plain text.</param>
/// <param name="Length">Characters in the stretch.</param>
/// <param name="Color">The colour markup set, or null for the text's own colour.</param>
/// <param name="Bold">True inside bold markup.</param>
public readonly record struct StyledSpan(int Start, int Length, SKColor? Color, bool Bold);
