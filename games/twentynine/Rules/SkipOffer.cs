namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The offer to skip the rest of a round whose outcome is settled.</summary>
public sealed record SkipOffer(bool IsWon, string Verdict, string Reason)
{
    private const int FewestCardsWorthSkipping = 3;

    /// <summary>The offer at the start of the human's turn, if any. A side without points could still double the stake.</summary>
    public static SkipOffer? For(GameData data)
    {
        var own = data.clientTeamData.roundScoreCount;
        var opponents = data.opponentTeamData.roundScoreCount;
        if (data.playerToCards[Seats.Human].Count < FewestCardsWorthSkipping || !data.isTrumpShown || own == 0 || opponents == 0)
            return null;

        var won = new SkipOffer(true, "You Win!", $"You won {own} points!");
        var lost = new SkipOffer(false, "You Lost!", $"Opponent won {opponents} points!");
        var bid = data.winningBid;
        if (Seats.IsClientTeam(data.bidWinnerIndex))
            return Pack.TotalPoints - opponents < bid ? lost with { Verdict = "You Lost" } : own >= bid ? won : null;

        return Pack.TotalPoints - own < bid ? won : opponents >= bid ? lost : null;
    }
}
