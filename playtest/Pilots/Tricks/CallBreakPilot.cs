using Playing_card.Scripts;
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

    private const int CallRollouts = 300;
    private const int LastRollouts = 8;
    private const int Rollouts = 2;
    private const int SetUpRounds = 4;
    private const int SetUpCallRollouts = 40;
    private const int FreeSetUpRound = 3;

    private CallBreakReferee? _referee;
    private CallBreakPlanner? _planner;
    private int _plannedRound;
    private int _calledRound;
    private int? _plannedCall;

    public override double TimeLimit => (isCallBreak ? 40 : 150) * LongestRound;

    private const int ExactCallMost = 5;

    private GameManager Game => Scene.Game;

    private CallBreakTable Table => Game.Table;

    /// <summary>Some seeds take the hint, some call at random.</summary>
    private bool TakesHints => Seed % 3 != 0;

    public override void Observe()
    {
        if (_referee == null && isCallBreak)
            Game.StackDeck = deck => NoDiamondsInTheEvenRounds(deck) ?? AFreeHandInTheLastRound(deck);
        else if (_referee == null && Seed % 4 != 0)
            Game.StackDeck = SpadesToTheHumanFromTheThirdRound;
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
        if (CallsForASharedTop() is int shared)
        {
            Driver.TryClick(panel.bidImages[shared - 1]);
            Tally("a call toward a shared top");
        }
        else if (ReachesTheTarget() is int exact)
        {
            // Any tricks over the call count nothing here, so a call that is made lands the total on the target itself.
            Driver.TryClick(panel.bidImages[exact - 1]);
            Tally("a call that would land on 13");
        }
        else if (TakesHints)
        {
            if (Driver.TryClick(panel.Hint))
            {
                int hint = SpadeTrumpComputer.Call(Game.clientScript.distributedCards);
                Check(panel.currBidIndex + 1 == hint, $"the hint calls {hint}");
            }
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

    // In Call Bridge the human calls what would bring its total to exactly 13, when that is few enough tricks to make (or no more
    // than its spades but one), so that the end at the target itself is met, not only the end past it.
    private int? ReachesTheTarget()
    {
        int need = (int)Math.Round(GameLogic.CallBridgeTarget - Game.playerPointsSum[0]);
        int spades = Game.clientScript.distributedCards.Count(card => card.CardType == CardType.Spade);
        return !isCallBreak && need >= 1 && need <= Math.Max(ExactCallMost, spades - 1) ? need : null;
    }

    // A side card sets the bar only from a seat that holds neither the led suit nor a spade. In the even rounds of Call Break the
    // human is dealt one spade and twelve hearts and clubs, so that once its spade is gone it may discard over every diamond that
    // the computers lead; the rest of the deck falls as it was shuffled.
    private IReadOnlyList<int>? NoDiamondsInTheEvenRounds(IReadOnlyList<CallBreakCard> deck)
    {
        if (Game.RoundCount % 2 != 0)
            return null;
        var sides = Enumerable.Range(0, deck.Count).Where(i => deck[i].CardType is CardType.Heart or CardType.Club).Take(GameLogic.HandSize - 1).ToList();
        Tally("a hand dealt without diamonds");
        return [.. sides, .. Enumerable.Range(0, deck.Count).Except(sides)];
    }

    // In the last round of Call Break the human is dealt the aces and kings of three suits with low cards beside them, and the
    // top spades, so that it can take many tricks or few as its call needs; the rest of the deck falls as it was shuffled.
    private IReadOnlyList<int>? AFreeHandInTheLastRound(IReadOnlyList<CallBreakCard> deck)
    {
        if (!IsLastRound && Game.RoundCount != FreeSetUpRound)
            return null;
        var at = Enumerable.Range(0, deck.Count).ToDictionary(i => (deck[i].CardType, deck[i].Value));
        (CardType, int)[] hand =
        [
            (CardType.Spade, 14), (CardType.Spade, 13), (CardType.Heart, 14), (CardType.Heart, 13), (CardType.Heart, 3), (CardType.Heart, 2),
            (CardType.Club, 14), (CardType.Club, 13), (CardType.Club, 3), (CardType.Club, 2), (CardType.Diamond, 14), (CardType.Diamond, 2),
        ];
        var top = hand.Select(card => at[card]).ToList();
        Tally("a free hand dealt for the last round");
        return [.. top, .. Enumerable.Range(0, deck.Count).Except(top)];
    }

    // From Call Bridge's third round every spade lies at the top of the deck, so that the human, dealt all but the three that the
    // others draw, can make a call of whatever brings it to 13.
    private IReadOnlyList<int>? SpadesToTheHumanFromTheThirdRound(IReadOnlyList<CallBreakCard> deck)
    {
        if (Game.RoundCount < 3)
            return null;
        var spades = Enumerable.Range(0, deck.Count).Where(i => deck[i].CardType == CardType.Spade).ToList();
        Tally("spades stacked for the human");
        return [.. spades, .. Enumerable.Range(0, deck.Count).Except(spades)];
    }

    private void TakeTurn()
    {
        var human = Game.clientScript;
        var hand = human.distributedCardTransList;
        _referee!.CheckOffered(human.distributedCards, i => human.IsPlayable(hand[i]));
        string? moment = hand.Count == 13 ? (Game.playedCards.Count == 0 ? "turn-lead" : "turn-follow") : null;
        PlayFrom(hand, human.IsPlayable, moment,
            (IsLastRound ? ToASharedTop() : null) ?? RaisesTheBar() ?? (IsSetUpRound ? ToASharedTop() : null) ?? SteersTheTricks()
            ?? (PlaysLikeTheComputers ? ComputersChoice() : null));
    }

    // Equal top totals are rare, so in Call Break's last round the human looks for a call, and then for cards, that end the game
    // with two seats level on the top total; in the rounds before, for cards that bring its total near the best of the others.
    private bool IsLastRound => Game.RoundCount == GameLogic.MaxRoundCount;

    private bool IsSetUpRound => Game.RoundCount >= GameLogic.MaxRoundCount - SetUpRounds && !IsLastRound;

    private CallBreakPlanner.Table PlannersTable(int leader) => new()
    {
        Hands = [.. Game.playerScripts.Select(seat => seat.distributedCards.Select(CallBreakPlanner.Code).ToList())],
        Leader = leader,
        Trick = [.. Game.playedCards.Select(CallBreakPlanner.Code)],
        OutOfPlay = [.. Game.mPrevRoundDeck.Select(CallBreakPlanner.Code)],
        Calls = [.. Game.playerScripts.Select(seat => seat.targetHandWinCount)],
        Won = [.. Game.playerScripts.Select(seat => seat.handWinCount)],
        Totals = [.. Game.playerPointsSum.Select(total => (double)total)],
        IsLastRound = IsLastRound,
    };

    private CallBreakPlanner Planner
    {
        get
        {
            _planner ??= new CallBreakPlanner(Seed);
            if (_plannedRound != Game.RoundCount)
            {
                _planner.Forget();
                _plannedRound = Game.RoundCount;
            }
            return _planner;
        }
    }

    private int? CallsForASharedTop()
    {
        if (!isCallBreak || !(IsLastRound || IsSetUpRound))
            return null;
        // The panel may ask again before the call is in; the call is looked for once a round.
        if (_calledRound != Game.RoundCount)
        {
            _calledRound = Game.RoundCount;
            _plannedCall = Planner.Call(PlannersTable((Game.Dealer + 3) % 4), IsLastRound ? CallRollouts : SetUpCallRollouts);
        }
        return _plannedCall;
    }

    private CardVisual? ToASharedTop()
    {
        if (!isCallBreak)
            return null;
        int chosen = Planner.Choose(PlannersTable(Game.HandSequence[0]), IsLastRound ? LastRollouts : Rollouts);
        if (chosen < 0)
            return null;
        Tally(IsLastRound ? "a card toward a shared top" : "a card toward the top");
        return Game.clientScript.distributedCardTransList[chosen];
    }

    // The human draws the spades out, leading its highest to keep the lead, and then leads where a computer must trump, so that
    // seats soon hold neither the led suit nor a spade and discard over it. Following, it takes the trick when it can.
    private CardVisual? SteersTheTricks()
    {
        var human = Game.clientScript;
        var hand = human.distributedCards;
        if (hand.Count == 13)
            return null;
        var offered = hand.Where((_, i) => human.IsPlayable(human.distributedCardTransList[i])).ToList();
        var trick = Game.playedCards;
        CallBreakCard? chosen;
        if (trick.Count > 0)
        {
            chosen = offered.Where(card => CallBreakReferee.Winner([.. trick, card]) == trick.Count).MaxBy(card => card.Value);
            // With neither the led suit nor a spade, it keeps its high cards to set a bar later and empties its shortest suit.
            if (chosen == null && !offered.Exists(card => card.CardType == trick[0].CardType || card.CardType == CardType.Spade))
                chosen = offered.GroupBy(card => card.CardType).MinBy(suit => suit.Count())!.MinBy(card => card.Value);
        }
        else
        {
            chosen = offered.Where(card => card.CardType == CardType.Spade).MaxBy(card => card.Value)
                ?? offered.FirstOrDefault(card => Game.playerScripts.Skip(1).Any(seat =>
                    !seat.distributedCards.Exists(other => other.CardType == card.CardType) && seat.distributedCards.Exists(other => other.CardType == CardType.Spade)))
                ?? (PlaysLikeTheComputers ? null : offered.GroupBy(card => card.CardType).MinBy(suit => suit.Count())!.MinBy(card => card.Value));
        }
        return chosen == null ? null : human.distributedCardTransList[hand.IndexOf(chosen)];
    }

    // A side card over the led suit sets the bar that the seats after it must beat, which few tricks meet by chance. The human
    // looks at the other hands and plays a card after which some seat holds cards of the led suit both under and over that bar.
    private CardVisual? RaisesTheBar()
    {
        var human = Game.clientScript;
        if (!isCallBreak)
            return null;
        var offered = human.distributedCards.Where((_, i) => human.IsPlayable(human.distributedCardTransList[i])).ToList();
        var chosen = offered.OrderByDescending(card => card.Value).FirstOrDefault(RaisesTheBar);
        if (chosen == null)
            return null;
        Tally("a card that raises the bar");
        return human.distributedCardTransList[human.distributedCards.IndexOf(chosen)];
    }

    // The rest of the trick as the computers would play it.
    private bool RaisesTheBar(CallBreakCard candidate)
    {
        List<CallBreakCard> trick = [.. Game.playedCards, candidate];
        foreach (int seat in Game.HandSequence.Skip(trick.Count))
        {
            var hand = Game.playerScripts[seat].distributedCards;
            if (CallBreakReferee.IsBarSetElsewhere(hand, trick))
                return true;
            var legal = CallBreakReferee.Legal(hand, trick, isCallBreak);
            trick.Add(SpadeTrumpComputer.Follow(legal, trick[0], trick[CallBreakReferee.Winner(trick)]));
        }
        return false;
    }

    private CardVisual ComputersChoice()
    {
        var human = Game.clientScript;
        var playable = human.playableCardsIndexes.Select(i => human.distributedCards[i]).ToList();
        var trick = Game.playedCards;
        int chosen = trick.Count == 0
            ? TrickComputer.GetLeadIndex(playable, Game.mPrevRoundDeck, playable, Random)
            : TrickComputer.GetFollowIndex(playable, trick, trick[CallBreakReferee.Winner(trick)]);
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
