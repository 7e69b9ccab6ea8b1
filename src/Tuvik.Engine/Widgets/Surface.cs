namespace Tuvik.Engine.Widgets;

/// <summary>What a box hands down to the widgets in it.</summary>
/// <param name="Area">The rectangle that they anchor to.</param>
/// <param name="Matrix">From the units of <paramref name="Area"/> to those of the canvas.</param>
/// <param name="Clip">The part of the canvas in which they show, if it is limited.</param>
/// <param name="Lit">Whether the control that they belong to is highlighted.</param>
/// <param name="Shown">False under a switched-off entity.</param>
internal readonly record struct Surface(Rect Area, Matrix3x2 Matrix, float Opacity, Rect? Clip, bool Lit, bool Shown);
