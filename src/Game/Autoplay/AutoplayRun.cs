namespace WhiskerHeights.Game.Autoplay;

/// <summary>One finished run of the built-in player: its final score and what it did on the way.</summary>
public sealed record AutoplayRun(int Score, int Taps, int Perfects, bool Revived, int GiftsTaken);
