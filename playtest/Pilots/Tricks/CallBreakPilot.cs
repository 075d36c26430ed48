using playing_card_sdk.Scripts;
using SubGames.CardGames.CallBreak;
using SubGames.CardGames.Tricks;

namespace Parlour.Playtest;

/// <summary>Plays Call Break to its end, calling by the hint or at random, and peeking at the scoreboard now and then.</summary>
public sealed class CallBreakPilot() : CallBreakPilotBase(CallBreakScene.CallBreakDescriptor, isCallBreak: true);

/// <summary>Plays Call Bridge to its end: no calls in the first round, and on until a total reaches 13.</summary>
public sealed class CallBridgePilot() : CallBreakPilotBase(CallBreakScene.CallBridgeDescriptor, isCallBreak: false);

/// <summary>Plays whole games under a referee's eye, and double-clicks whatever it confirms.</summary>
public abstract class CallBreakPilotBase(MiniGameObject descriptor, bool isCallBreak) : TrickPilot<CallBreakScene>(descriptor)
{
    private const double LongestRound = 150;

    private CallBreakReferee? _referee;

    public override double TimeLimit => (isCallBreak ? 40 : 150) * LongestRound;

    private GameManager Game => Scene.Game;

    private CallBreakTable Table => Game.Table;

    /// <summary>Some seeds take the hint, some call at random.</summary>
    private bool TakesHints => Seed % 3 != 0;

    public override void Observe()
    {
        _referee ??= new CallBreakReferee(Game, isCallBreak, Note);
        if (_referee.Observe())
            Progress();
        IsFinished |= _referee.IsGameOver && Table.Scoreboard.IsOpen;
    }

    public override void Act()
    {
        var scoreboard = Table.Scoreboard;
        var bid = Table.BidPanel;
        if (scoreboard.IsGameOverShown && scoreboard.IsOpen)
            LeaveEndPanel();
        else if (scoreboard.IsOpen)
            Continue();
        else if (bid.IsAsking && bid.IsOpen)
            Call(bid);
        else if (Random.Chance(0.004))
            PeekAtScores();
        else if (Game.clientScript.isPlayerSelectingPlayingCard)
            TakeTurn();
    }

    private void Call(PlayerBidManager panel)
    {
        if (Driver.Album != null)
            Driver.ShotAfter(0.5, Game.RoundCount == 1 ? "call-panel" : "call-panel-later");
        if (TakesHints)
        {
            Driver.TryClick(panel.Hint);
            Tally("hinted call");
        }
        else
        {
            Driver.TryClick(panel.bidImages[Random.Range(0, Random.Chance(0.8) ? 5 : PlayerBidManager.MaxCall)]);
        }

        if (Driver.Album != null)
            Driver.ShotAfter(0.2, "call-chosen");
        DoubleClick(panel.Confirm);
    }

    private void TakeTurn()
    {
        var human = Game.clientScript;
        string? moment = human.distributedCardTransList.Count == 13 ? (Game.playedCards.Count == 0 ? "turn-lead" : "turn-follow") : null;
        PlayFrom(human.distributedCardTransList, human.IsPlayable, moment, PlaysLikeTheComputers ? ComputersChoice() : null);
    }

    private CardVisual ComputersChoice()
    {
        var human = Game.clientScript;
        var playable = human.playableCardsIndexes.Select(i => human.distributedCards[i]).ToList();
        var trick = Game.playedCards;
        int chosen = trick.Count == 0
            ? TrickComputer.GetLeadIndex(playable, Game.mPrevRoundDeck, playable, Random)
            : TrickComputer.GetFollowIndex(playable, trick, trick[GameLogic.GetWInnerIndex(trick)]);
        return human.distributedCardTransList[human.distributedCards.IndexOf(playable[chosen])];
    }

    private void PeekAtScores()
    {
        if (Game.RoundCount == 0 || Game.mCanInitNextRound)
            return;

        Tally("scoreboard in play");
        if (Random.Chance(0.5))
        {
            // The second click lands on the overlay, which closes the panel as it is still coming in.
            DoubleClick(Scene.ScoreboardButton);
            Tally("scoreboard double click");
        }
        else if (Driver.TryClick(Scene.ScoreboardButton) && Driver.Album != null)
        {
            Driver.ShotAfter(0.5, "scoreboard-in-play");
        }
    }

    private void Continue()
    {
        var scoreboard = Table.Scoreboard;
        if (!Game.mCanInitNextRound)
        {
            if (Random.Chance(0.5))
                Driver.TryClick(scoreboard.NextHand);
            else
                Driver.ClickAt(new Vector2(0, 520));
            return;
        }

        if (Driver.Album != null)
            Driver.ShotAfter(0.5, Game.RoundCount < 3 ? "scoreboard" : "scoreboard-late");
        PressNextRound(scoreboard.NextHand, () => Game.RoundCount, "next hand");
    }

    private void LeaveEndPanel() => LeaveBy(Table.Scoreboard.PlayAgain, Table.Scoreboard.Home);
}
