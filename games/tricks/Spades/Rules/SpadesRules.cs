namespace SubGames.CardGames.Spades;

/// <summary>Spades' rules: seats and teams, the cards a seat may play, the bids of the computers and the teams' scores.</summary>
public static class SpadesRules
{
    public const int Seats = 4;
    public const int HandSize = 13;
    public const int Target = 500;
    public const int Nil = 0;
    public const int Dealer = 0;
    public const CardType Trump = CardType.Spade;

    /// <summary>Play runs from a seat to the one numbered above it.</summary>
    public static int GetNextPlayerIndex(int seat) => (seat + 1) % Seats;

    /// <summary>Seats 0 and 2 play against seats 1 and 3.</summary>
    public static int PartnerOf(int seat) => (seat + 2) % Seats;

    public static bool IsClientTeam(int seat) => seat % 2 == 0;

    /// <summary>The seats in play order, from the winner of the last trick, or from the seat after the dealer.</summary>
    public static List<int> GetHandSequence(int lastWinner)
    {
        int leader = lastWinner < 0 ? GetNextPlayerIndex(Dealer) : lastWinner;
        return [.. Enumerable.Range(0, Seats).Select(step => (leader + step) % Seats)];
    }

    /// <summary>The positions in the hand that may be played: the led suit when the seat has it; on a lead, no spade until
    /// spades are broken, unless the hand holds nothing else.</summary>
    public static List<int> GetPlayableIndexes(IReadOnlyList<ICard> hand, IReadOnlyList<ICard> trick, bool isTrumpPlayed)
    {
        var playable = trick.Count > 0 ? TrickRules.GetCardTypeIndexes(hand, trick[0].CardType)
            : isTrumpPlayed ? TrickRules.All(hand)
            : [.. Enumerable.Range(0, hand.Count).Where(i => hand[i].CardType != Trump)];
        return playable.Count > 0 ? playable : TrickRules.All(hand);
    }

    /// <summary>
    /// The position among the playable cards of a computer's card. With one choice it plays it; a seat whose bid is made plays low
    /// while its partner, short of a bid that is not nil, is winning; otherwise it leads what no card still out can beat, and
    /// follows with the cheapest card that takes the trick, else its lowest.
    /// </summary>
    public static int ChooseComputerCard(SpadesTurn turn, IReadOnlyList<Card> playable, Rng random)
    {
        if (playable.Count == 1)
            return 0;

        var trick = turn.Trick;
        if (IsPartnerWinning(turn))
        {
            Log.Debug($"__PartnerCase {turn.Seat}: SPECIAL SPADES CASE");
            return TrickComputer.GetPartnerIndex(playable);
        }
        if (trick.Count == 0)
            return TrickComputer.GetLeadIndex(playable, turn.RoundCards, turn.Hand, random);
        return TrickComputer.GetFollowIndex(playable, trick, trick[TrickRules.GetWinnerIndex(trick, Trump)]);
    }

    private static bool IsPartnerWinning(SpadesTurn turn)
    {
        var (seat, trick, bids, won) = (turn.Seat, turn.Trick, turn.Bids, turn.TricksWon);
        int partner = PartnerOf(seat);
        return trick.Count >= 2
            && won[seat] >= bids[seat]
            && turn.HandSequence[TrickRules.GetWinnerIndex(trick, Trump)] == partner
            && bids[partner] != Nil
            && won[partner] < bids[partner];
    }

    /// <summary>A computer's bid: the heuristic, at least 1 and at most 6, or 7 for seat 1. Never nil.</summary>
    public static int GetComputerBid(int heuristic, int seat) => heuristic < 1 ? 1 : Math.Min(heuristic, seat == 1 ? 7 : 6);

    /// <summary>The bid that the human's hint selects: the heuristic, at most 7.</summary>
    public static int GetHintBid(int heuristic) => Math.Min(heuristic, 7);

    /// <summary>One contract: ten a bid trick and one an overtrick when made, minus ten a bid trick when not.</summary>
    public static int GetTeamScore(int bid, int tricks) => tricks < bid ? -10 * bid : 9 * bid + tricks;

    /// <summary>The round scores of the client team, then the opponents. A nil of the human is worth 100 made or -100 lost, and
    /// its tricks count for nobody: the partner's contract stands alone.</summary>
    public static int[] GetTeamScores(IReadOnlyList<int> bids, IReadOnlyList<int> tricks)
    {
        int opponents = GetTeamScore(bids[1] + bids[3], tricks[1] + tricks[3]);
        int client = bids[0] == Nil
            ? (tricks[0] == 0 ? 100 : -100) + GetTeamScore(bids[2], tricks[2])
            : GetTeamScore(bids[0] + bids[2], tricks[0] + tricks[2]);
        return [client, opponents];
    }

    public static bool IsGameOver(int client, int opponents) => client >= Target || opponents >= Target;

    /// <summary>The winning team on game over, 0 for the client team, which also takes equal totals; -1 while the game runs.</summary>
    public static int GetWinnerTeamIndex(int client, int opponents) =>
        !IsGameOver(client, opponents) ? -1 : opponents > client ? 1 : 0;
}

/// <summary>What a computer seat of Spades knows of the round when it plays: its hand, the trick so far and who played it, every
/// seat's bid and tricks, and every card played this round.</summary>
public sealed record SpadesTurn(
    int Seat,
    IReadOnlyList<Card> Hand,
    IReadOnlyList<Card> Trick,
    IReadOnlyList<int> HandSequence,
    IReadOnlyList<int> Bids,
    IReadOnlyList<int> TricksWon,
    IEnumerable<ICard> RoundCards);
