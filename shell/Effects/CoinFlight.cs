namespace Commons;

/// <summary>The shape and pace of a flight of coins.</summary>
/// <param name="InitPosGap">How far the coins scatter around their start, on each axis.</param>
/// <param name="ScaleDur">Seconds for which they grow before they set off.</param>
/// <param name="InitAndTargetPosMinGap">How far the middle of a curve keeps from its ends.</param>
public sealed record CoinFlight(
    float InitPosGap,
    float ScaleDur = 0.5f,
    float InitAndTargetPosMinGap = 50,
    float MinMoveDurToTarget = 1.4f,
    float MaxMoveDurToTarget = 2.4f);
