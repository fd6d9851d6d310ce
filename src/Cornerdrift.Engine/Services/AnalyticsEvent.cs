namespace Cornerdrift.Engine.Services;

/// <summary>One progression event as the local analytics log keeps it.</summary>
public readonly record struct AnalyticsEvent(ProgressionStatus Status, string Name, int? Score, double Time);
