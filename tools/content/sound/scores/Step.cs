namespace Vesk.ContentTool.Sound;

/// <summary>One sign of a phrase with the time that it lasts, counted in bars or in steps.</summary>
internal readonly record struct Step(double Start, double End, string Sign);
