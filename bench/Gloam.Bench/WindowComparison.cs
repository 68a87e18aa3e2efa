namespace Gloam.Bench;

/// <summary>Gloam's frame against the bare loop's, in seconds: medians of the rounds, and the round-by-round ratio's median and spread.</summary>
internal readonly record struct WindowComparison(double Gloam, double Bare, double Ratio, double RatioLow, double RatioHigh, int Rounds, int RoundFrames);
