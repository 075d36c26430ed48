using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

namespace Parlour.Playtest;

// The computer's trump, double and redouble, worked out from its cards and the scores.
internal sealed partial class TwentyNineReferee
{
    private const int MatchPoint = 5;

    private void JudgeComputersBeforePlay(Glance now)
    {
        // A computer names its trump at once, so the frame after the auction may already be past the trump's choice.
        if (_seen.Phase <= GameState.TrumpSelection && now.Phase is > GameState.TrumpSelection and < GameState.RoundEnd && Data.bidWinnerIndex != 0)
            JudgeTrump(Data.bidWinnerIndex);
        if (_seen.Phase == GameState.DoubleRedouble && now.Phase > GameState.DoubleRedouble)
            JudgeChallenges();
    }

    // No trump on a flat hand with exactly three jacks; otherwise the best suit, or for an opponent of the human the second best.
    private void JudgeTrump(int seat)
    {
        var hand = Data.playerICards.Count == 4 ? Data.playerICards[seat] : Data.playerToCards[seat];
        var suits = Enumerable.Range(0, 4).Select(suit => hand.FindAll(card => (int)card.TnCardType == suit)).ToList();
        var ranked = Enumerable.Range(0, 4).OrderByDescending(suit => SuitScore(suits[suit])).ToList();
        int ours = Data.clientTeamData.gameScoreCount, theirs = Data.opponentTeamData.gameScoreCount;
        bool isFlat = hand.Count(card => card.CardValue == 11) == 3 && suits.TrueForAll(suit => suit.Count <= 2);
        var allowed = isFlat ? [TNCardType.JOKER] : new List<TNCardType> { (TNCardType)ranked[0] };
        if (!isFlat && seat % 2 == 1 && ours <= 2 && theirs >= -2 && suits[ranked[1]].Count > 1)
            allowed.Add((TNCardType)ranked[1]);
        Check(allowed.Contains(Data.trumpCardType), $"a computer names the trump its cards call for ({string.Join(", ", allowed)}, not {Data.trumpCardType})");
    }

    // The first opponent of the bidder is asked, and on a pass its partner; a double is then put to the bidder.
    private void JudgeChallenges()
    {
        int first = (_bidder + 1) % 4, second = (_bidder + 3) % 4, doubler = Data.doubleRoundPlayerIndex;
        JudgeDouble(first, doubler == first);
        if (doubler != first)
            JudgeDouble(second, doubler == second);
        if (doubler >= 0 && _bidder != 0)
        {
            bool redoubles = _bidder % 2 == 1 && Data.opponentTeamData.gameScoreCount < -3;
            Check(redoubles == Data.redoubleRoundPlayerIndex >= 0, "a computer redoubles only when its side stands below -3");
        }
    }

    // Any chance of a double may come true, even a chance of nothing; one point short of the game the bid is always doubled.
    private void JudgeDouble(int seat, bool doubles)
    {
        if (seat == 0)
            return;

        int rivals = (seat % 2 == 1 ? Data.clientTeamData : Data.opponentTeamData).gameScoreCount;
        bool mustDouble = rivals == MatchPoint && seat % 2 != _bidder % 2;
        bool mayDouble = mustDouble || (rivals >= -4 && Data.winningBid >= 19);
        Check(doubles ? mayDouble : !mustDouble, "a computer doubles only as its chance and the scores allow");
    }
}
