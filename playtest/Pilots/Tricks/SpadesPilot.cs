using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Spades;
using SubGames.CardGames.Tricks;

namespace Parlour.Playtest;

/// <summary>Plays Spades to 500, bidding by the hint, at random or nil by seed, and double-clicks whatever it confirms; most
/// flights steer the last rounds toward equal totals.</summary>
public sealed class SpadesPilot() : TrickPilot<SpadesScene>(SpadesScene.Descriptor)
{
    private const double LongestRound = 120;
    private const double MostRounds = 100;

    private const int MostPlannedRounds = 8;
    private const int PlanFrom = 200;

    private SpadesReferee? _referee;
    private int _plannedRound;
    private int _plannedBid = -1;

    public override double TimeLimit => MostRounds * LongestRound;

    private GameManager Game => Scene.Game;

    private double NilChance => Seed % 4 == 1 ? 0.3 : 0.05;

    public override void Observe()
    {
        if (_referee == null)
            Game.StackDeck = Stack;
        _referee ??= new SpadesReferee(Game, Note);
        if (_referee.Observe())
            Progress();
        IsFinished |= _referee.IsGameOver && Game.Table.Scoreboard.IsCounted;
    }

    public override void Act()
    {
        var scoreboard = Game.Table.Scoreboard;
        var bid = Game.Table.UI.bidPanel;
        if (scoreboard.IsOpen && scoreboard.IsGameOverShown)
            LeaveEndPanel();
        else if (scoreboard.IsOpen)
            NextRound();
        else if (bid.IsAsking && bid.IsOpen)
            Bid(bid);
        else if (Game.clientScript.IsChoosingCard)
            TakeTurn();
    }

    // Most flights end on equal totals where they can: once a total passes 200, and a few rounds of whole suits can bring both
    // totals level at 500 or more without either reaching it sooner, the next of those rounds is dealt and the human bids as
    // planned. The plan is made afresh each round, from the totals as they stand.
    private bool PlansATie => Seed % 5 != 0;

    private IReadOnlyList<int>? Stack(IReadOnlyList<Card> deck)
    {
        _plannedBid = -1;
        if (Seed % 4 != 0 && Game.RoundCount == 2)
            return StrongHandsInTheSecondRound(deck);

        var (client, opponents) = (Game.clientTeamScoreCount, Game.opponentTeamScoreCount);
        if (!PlansATie || Math.Max(client, opponents) < PlanFrom
            || SpadesPlanner.Plan(client, opponents, MostPlannedRounds, Random) is not { } round)
            return null;
        Tally("a round of whole suits toward equal totals");
        (_plannedRound, _plannedBid) = (Game.RoundCount, round.HumanBid);
        return SpadesPlanner.Deal(deck, round.SpadeSeat);
    }

    // Hands worth seven tricks or more are rare, so the game's second round gives one to the seat on the right, whose bid may
    // reach 7, and one to the partner, whose bid stops at 6; the rest of the deck falls as it was shuffled.
    private IReadOnlyList<int> StrongHandsInTheSecondRound(IReadOnlyList<Card> deck)
    {
        Tally("a deal with two hands worth seven");

        var at = Enumerable.Range(0, deck.Count).ToDictionary(i => (deck[i].CardType, deck[i].Value));
        int[] right = [.. Indices("S14 S13 S12 S11 S10 S9 S8 S7 H12 H11 C12 C11 D12")];
        int[] partner = [.. Indices("H14 H13 C14 C13 D14 D13 D10 D9 S6 S5 S4 S3 S2")];
        var rest = Enumerable.Range(0, deck.Count).Except(right).Except(partner).ToList();
        return [.. rest.Take(13), .. right, .. partner, .. rest.Skip(13)];

        IEnumerable<int> Indices(string cards) => cards.Split(' ').Select(name =>
            at[(name[0] switch { 'S' => CardType.Spade, 'H' => CardType.Heart, 'C' => CardType.Club, _ => CardType.Diamond }, int.Parse(name[1..]))]);
    }

    private void Bid(BidPanel panel)
    {
        if (Driver.Album != null)
            Driver.ShotAfter(0.5, "bid-panel");
        if (_plannedBid >= 0 && Game.RoundCount == _plannedRound)
        {
            Driver.TryClick(panel.bidImages[_plannedBid == 0 ? ^1 : _plannedBid - 1]);
        }
        else if (Random.Chance(NilChance))
        {
            Driver.TryClick(panel.bidImages[^1]);
        }
        else if (Seed % 3 != 0)
        {
            if (Driver.TryClick(panel.Hint))
                Check(panel.selectedBidIndex >= 0 && panel.bidImages[panel.selectedBidIndex].Name == _referee!.Hint.ToText(), $"the hint bids {_referee!.Hint}");
        }
        else
        {
            Driver.TryClick(panel.bidImages[Random.Range(0, 7)]);
        }

        if (Driver.Album != null)
            Driver.ShotAfter(0.2, "bid-chosen");
        DoubleClick(panel.Confirm);
    }

    private void TakeTurn()
    {
        var human = Game.clientScript;
        var hand = human.distributedCardTransforms;
        _referee!.CheckOffered(human.distributedCards, i => human.IsPlayable(hand[i]));
        string? moment = hand.Count == 12 ? "turn" : null;
        PlayFrom(hand, human.IsPlayable, moment, PlaysLikeTheComputers ? ComputersChoice() : null);
    }

    private CardVisual ComputersChoice()
    {
        var human = Game.clientScript;
        var playable = human.playableCardsIndexes.Select(i => human.distributedCards[i]).ToList();
        var trick = Game.currHandPlayedCards;
        int chosen = trick.Count == 0
            ? TrickComputer.GetLeadIndex(playable, Game.mCurrRoundCards, human.distributedCards, Random)
            : TrickComputer.GetFollowIndex(playable, trick, trick[SpadesReferee.Winner(trick)]);
        return human.distributedCardTransforms[human.distributedCards.IndexOf(playable[chosen])];
    }

    private void NextRound()
    {
        var scoreboard = Game.Table.Scoreboard;
        if (scoreboard.IsCounted)
            PressNextRound(scoreboard.nextRoundButtonGo, () => Game.RoundCount);
    }

    private void LeaveEndPanel()
    {
        var scoreboard = Game.Table.Scoreboard;
        if (scoreboard.IsCounted)
            LeaveBy(scoreboard.playAgainGo, scoreboard.homeButtonGo);
    }
}
