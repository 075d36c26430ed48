namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>Where things lie on Hazari's table of 1920 by 1080, and how long they take to get there.</summary>
public static class HazariLayout
{
    public const float RowY = -330;
    public const float FirstCardX = -750;
    public const float CardStep = 100;
    public const float GroupStep = 200;
    public const float SelectionLift = 90;
    public const float LabelY = -480;
    public const float ButtonBarY = 15;

    /// <summary>Where the human's remaining row starts after each of the first three contests.</summary>
    public static readonly float[] CardXPositionInPlayMode = [-550, -350, -150];

    /// <summary>The fan of a laid-down group.</summary>
    public const float PlayedFan = 65;

    public const float PlayCardMoveDur = 0.35f;
    public const float WinCardsMoveDur = 0.5f;
    public const float CardFlipWaitTime = 0.07f;
    public const float RowMoveDur = 0.35f;
    public const float DealDelay = 0.35f;
    public const float DealStepDelay = 0.05f;
    public const float FlipDur = 0.15f;

    /// <summary>
    /// The x of each place of a row laid out from <paramref name="firstX"/>: a card step inside a group and a group step after
    /// every third card, except inside the last group of four.
    /// </summary>
    public static float[] RowXs(int count, float firstX)
    {
        var xs = new float[count];
        float x = firstX;
        for (int i = 0; i < count; i++)
        {
            xs[i] = x;
            x += (i + 1) % 3 == 0 && count != i + 2 ? GroupStep : CardStep;
        }
        return xs;
    }
}
