using playing_card_sdk.Scripts;
using SubGames.CardGames.Spades;
using SubGames.CardGames.Tricks;

namespace Parlour.Playtest;

/// <summary>Plays Spades to 500, bidding by the hint, at random or nil by seed, and double-clicks whatever it confirms.</summary>
public sealed class SpadesPilot() : TrickPilot<SpadesScene>(SpadesScene.Descriptor)
{
    private const double LongestRound = 120;
    private const double MostRounds = 100;

    private SpadesReferee? _referee;

    public override double TimeLimit => MostRounds * LongestRound;

    private GameManager Game => Scene.Game;

    private double NilChance => Seed % 4 == 1 ? 0.3 : 0.05;

    public override void Observe()
    {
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

    private void Bid(BidPanel panel)
    {
        if (Driver.Album != null)
            Driver.ShotAfter(0.5, "bid-panel");
        if (Random.Chance(NilChance))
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
