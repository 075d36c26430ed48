using System.Runtime.CompilerServices;
using Parlour.App;
using playing_card_sdk.Scripts;
using Playing_card.Scripts;
using SubGames.CardGames.Chatai;
using SubGames.CardGames.Chatai.PlayerControllers;

namespace Parlour.Playtest;

/// <summary>Drags cards onto the grid, asks for hints and refills them, and misses on purpose now and then, while it keeps its
/// own count of every placement, window and score. A flight plays two games, so that the computer's share of careful choices is
/// weighed over 22 moves.</summary>
public sealed class ChataiPilot() : Pilot<ChataiScene>(ChataiScene.Descriptor)
{
    private const int Placements = 22;

    /// <summary>The computer searches when its draw from 0 to 10 is 6 or more.</summary>
    private const double CarefulShare = 5.0 / 11;

    /// <summary>A share of careful choices that the draw gives less often than this is no draw's.</summary>
    private const double Unlikely = 1e-4;

    /// <summary>Every computer move of a flight, over both its games: how likely the random branch alone was to make the careful
    /// choice, and whether the move was the careful choice.</summary>
    private static readonly ConditionalWeakTable<Driver, List<(double ByChance, bool IsCareful)>> s_computerMoves = [];

    private readonly Card?[,] _seen = new Card?[ChataiReferee.Size, ChataiReferee.Size];
    private readonly int[] _completed = new int[ChataiReferee.Windows.Length];
    private readonly int[] _expectedScores = new int[2];
    private int _placements;
    private int _leader = -1;
    private int _gameEnds = -1;
    private bool _endChecked;
    private bool _wasGiving;
    private (int Count, int Sum) _lastWindows;
    private int _computerTurn = -1;
    private List<Card> _computerHand = [];
    private (int Card, Slot Slot) _computerBest;
    private double _bestByChance;

    private GameManager Game => Scene.Game;

    private Player Human => Scene.Human;

    private HintManager Hints => Scene.Hints;

    /// <summary>Some seeds are a player's first game; of the others, some start with few hints, as a first game uses none.</summary>
    public override void Prepare(IPreferences preferences, long seed)
    {
        if (seed % 3 == 1)
            return;
        preferences.SetInt(Player.IsFirstGameOfChataiKey, 1);
        if (seed % 4 == 2)
            preferences.SetInt(HintManager.RemainingHintCountKey, seed % 8 == 2 ? 0 : 1);
    }

    public override void Observe()
    {
        // A later game starts with an A-3-2 waiting in the centre row, a first game from its own deck.
        if (!Game.IsFirstGame)
            Game.StackDeck ??= ChataiReferee.DealLowAceInTheCentre;
        _gameEnds = _gameEnds < 0 ? GameEnds() : _gameEnds;
        CheckHintStore();
        CheckFirstGame();
        if (Scene.MatchDisplay.Active && Scene.MatchDisplay.matchText is { Active: true } text)
            CheckDisplay(text.Label.Content);
        if (Game.roundCount == 0 && Scene.Grid.Children.Count > 0)
            Shot("grid-pop-up", delay: 0.6);
        if (Hints.DemoCard is { } demo && demo.Scale.X >= Scene.Grid.cardScaleInBoard
            && Vector2.Distance(demo.WorldPosition, Scene.Grid.SlotAt(Hints.Hint.Slot).WorldPosition) < 1)
            Shot(Game.IsFirstGame ? "demo" : "hint", delay: 0.3);

        var added = Enumerable.Range(0, 25).Select(i => new Slot(i % 5, i / 5)).Where(slot => Scene.Grid.Board[slot] != _seen[slot.Y, slot.X]).ToList();
        if (added.Count > 0)
            NotePlacement(added);
        NoteComputersTurn();

        if (Scene.EndPanel.IsOpen && !_endChecked)
            CheckEnd();
    }

    public override void Act()
    {
        if (Scene.EndPanel.IsOpen)
        {
            LeaveEndPanel();
            return;
        }
        // While the computer thinks, before its card goes down, so that his own hand cannot begin during the drag: a hand of
        // the round has begun, and the cards on the grid are those laid before it.
        bool isComputerThinking = Game.CurrentSeat == 1 && Game.currRoundHandCount > 0
            && Scene.Grid.Board.Slots.Count(slot => Scene.Grid.Board[slot] != null) == Game.centerCards + 2 * (Game.roundCount - 1) + Game.currRoundHandCount - 1;
        if (!Human.isGivingCard && isComputerThinking && _outOfTurnTry != _placements && Random.Chance(0.02))
        {
            DropOutOfTurn();
            return;
        }
        if (!Human.isGivingCard || Human.SelectedCard != null || Human.cards.Count == 0)
            return;
        if (Hints.IsHintPlaying && Random.Chance(0.5))
        {
            // Let a demonstration be seen for a while.
            Driver.Host.Run(Random.Range(0.5f, 2f));
            return;
        }
        if (!Hints.IsHintPlaying && Random.Chance(0.25) && Driver.Reach(Scene.Hints.hintButton.Button) != null)
        {
            AskForHint();
            return;
        }
        PlayACard();
    }

    private string? ScoreShown(int seat) =>
        Scene.Header.Profiles[seat].mScoreHolderGo.Descendants().OfType<Text>().SingleOrDefault(text => text.Content.Length > 0)?.Content;

    private int GameEnds() => Driver.Host.Analytics.Events.Count(name => name == "Chatai" + "GameEnd");

    private void AskForHint()
    {
        int before = Hints.RemainingHintCount;
        Driver.Click(Hints.hintButton.Button);
        if (before > 0)
        {
            Check(Hints.RemainingHintCount == before - 1 && Hints.IsHintPlaying, "a hint takes one and shows the best card");
            CheckHint();
            Tally("hint");
            return;
        }
        // The reward gives two, and the hint that it shows at once takes one of them.
        Driver.Host.Run(RewardCard.Seconds + 0.5);
        Check(Hints.RemainingHintCount == 1 && Hints.IsHintPlaying, "a watched advertisement gives two hints and uses one");
        CheckHint();
        Tally("hint after an advertisement");
    }

    /// <summary>
    /// A placement of the human's that completes an A-3-2 across suits, or that lays an ace, a three or a two in line with
    /// another of them and an empty slot, so that the low run, seldom dealt together, is met in most games.
    /// </summary>
    private (int Card, Slot Slot)? TowardsLowAce(bool complete)
    {
        int[] lowAce = [2, 3, Card.Ace];
        foreach (var (index, card) in Human.cards.Index())
        {
            if (!lowAce.Contains(card.Value))
                continue;
            foreach (var window in ChataiReferee.Windows)
            {
                foreach (var slot in window.Where(at => _seen[at.Y, at.X] == null))
                {
                    var others = window.Where(at => at != slot).Select(at => _seen[at.Y, at.X]).ToList();
                    var values = others.OfType<Card>().Select(other => other.Value).Append(card.Value).ToList();
                    if (values.Distinct().Count() != values.Count || !values.All(lowAce.Contains))
                        continue;
                    if (complete ? values.Count == 3 && others.Any(other => other!.CardType != card.CardType) : values.Count == 2)
                        return (index, slot);
                }
            }
        }
        return null;
    }

    /// <summary>The hint shows the careful choice for the human's hand, by the pilot's own search of the grid it has seen.</summary>
    private void CheckHint()
    {
        var (card, slot) = ChataiReferee.Best(_seen, Human.cards);
        Check(Hints.Hint.CardIndex == card && Hints.Hint.Slot == slot, "a hint shows the card and slot that score the most, the first of equals");
    }

    /// <summary>What the computer holds as its hand starts, and what its careful choice would be.</summary>
    private void NoteComputersTurn()
    {
        if (Game.CurrentSeat != 1 || _computerTurn == _placements)
            return;
        _computerTurn = _placements;
        _computerHand = [.. Game.playerScripts[1].cards];
        _computerBest = ChataiReferee.Best(_seen, _computerHand);
        var slots = ChataiReferee.NextToCards(_seen);
        _bestByChance = slots.Count(slot => slot == _computerBest.Slot) / (double)slots.Count / _computerHand.Count;
        if (_placements > 4)
            Shot("computer-turn", delay: 0.3);
    }

    /// <summary>
    /// The computer plays a card of its hand next to a card: six times in eleven any card on any slot of the list, drawn, and
    /// otherwise the careful choice. Each move is one of those; the careful choice, which the random branch also makes now and
    /// then, is noted for the share.
    /// </summary>
    private void JudgeComputer(Slot slot)
    {
        Check(ChataiReferee.NextToCards(_seen).Contains(slot), "the computer plays next to a card");
        int index = _computerHand.FindIndex(card => card == Scene.Grid.Board[slot]);
        Check(index >= 0, "the computer plays a card of its hand");
        bool isCareful = (index, slot) == _computerBest;
        s_computerMoves.GetOrCreateValue(Driver).Add((_bestByChance, isCareful));
        if (isCareful)
            Tally("the computer's careful choice");
    }

    /// <summary>
    /// The careful choices of the flight's computer moves are as many as the draw gives: neither so few nor so many that the
    /// draw would give so few, or so many, less than once in ten thousand flights. So few are weighed by how likely each was
    /// to fall out by chance alone, as a careful choice that the random branch makes easily says little.
    /// </summary>
    private void CheckShareOfCareful()
    {
        var moves = s_computerMoves.GetOrCreateValue(Driver);
        var odds = moves.Select(move => (Hit: CarefulShare + (1 - CarefulShare) * move.ByChance, move.ByChance)).ToList();
        // Each move's weight: how much likelier its outcome is under the draw than if the computer never searched, in hundredths.
        var weights = odds.Select(odd => (Hit: Hundredths(Math.Log(odd.Hit / odd.ByChance)), Miss: Hundredths(Math.Log((1 - odd.Hit) / (1 - odd.ByChance))))).ToList();
        long weighed = moves.Zip(weights).Sum(pair => pair.First.IsCareful ? pair.Second.Hit : pair.Second.Miss);
        Check(ChanceOfAtMost(odds.Zip(weights, (odd, weight) => (odd.Hit, weight.Hit, weight.Miss)), weighed) >= Unlikely,
            "the computer plays its careful choice five times in eleven, not fewer");
        long careful = moves.Count(move => move.IsCareful);
        Check(ChanceOfAtMost(odds.Select(odd => (odd.Hit, -1L, 0L)), -careful) >= Unlikely,
            "the computer plays its careful choice five times in eleven, not more");
        Tally(careful * 11 < moves.Count * 4 ? "few careful choices" : careful * 11 > moves.Count * 7 ? "many careful choices" : "careful choices as drawn");

        static long Hundredths(double value) => (long)Math.Round(value * 100);
    }

    /// <summary>The chance that a sum of independent scores, each one value with its chance and another otherwise, is at most a bound.</summary>
    private static double ChanceOfAtMost(IEnumerable<(double Chance, long Hit, long Miss)> scores, long bound)
    {
        var sums = new Dictionary<long, double> { [0] = 1 };
        foreach (var (chance, hit, miss) in scores)
        {
            var next = new Dictionary<long, double>();
            foreach (var (sum, p) in sums)
            {
                next[sum + hit] = next.GetValueOrDefault(sum + hit) + p * chance;
                next[sum + miss] = next.GetValueOrDefault(sum + miss) + p * (1 - chance);
            }
            sums = next;
        }
        return sums.Where(pair => pair.Key <= bound).Sum(pair => pair.Value);
    }

    private void PlayACard()
    {
        var board = Scene.Grid.Board;
        int index;
        Slot target;
        if (Hints.IsHintPlaying && Random.Chance(0.6))
        {
            (index, target) = (Hints.Hint.CardIndex, Hints.Hint.Slot);
            Tally("follows the hint");
        }
        else
        {
            var empty = board.EmptySlots.ToList();
            var lonely = empty.Where(slot => !board.Slots.Any(near => board[near] != null && ChataiReferee.AreNeighbours(slot, near))).ToList();
            var best = ChataiReferee.Best(_seen, Human.cards);
            (index, target) = Random.Range(0, 10) switch
            {
                _ when TowardsLowAce(complete: true) is { } lowAce => lowAce,
                _ when TowardsLowAce(complete: false) is { } lowAce => lowAce,
                < 5 => (best.Card, best.Slot),
                < 6 when lonely.Count > 0 => (Random.Range(0, Human.cards.Count), Random.Pick(lonely)),
                _ => (Random.Range(0, Human.cards.Count), Random.Pick(empty)),
            };
            if (lonely.Contains(target))
                Tally("drop far from every card");
        }

        var card = Human.cardTransforms[index];
        var home = Human.SlotOf(card)!;
        if (Driver.Reach(card) is not { } grip)
            return;
        var onSlot = Scene.Grid.SlotAt(target).WorldPosition + (grip - card.WorldPosition);

        switch (Random.Range(0, 10))
        {
            case 0:
                MissAndWatch(card, home, grip);
                return;
            case 2 when Scene.Grid.Board.Slots.FirstOrDefault(slot => _seen[slot.Y, slot.X] != null && Random.Chance(0.3)) is var filled
                && _seen[filled.Y, filled.X] != null:
                DropOnFilled(card, Human.cards[index], home, grip, filled);
                return;
            case 1:
                // Let go over nothing, then catch the card on its way home and play it after all.
                Driver.Drag(grip, new Vector2(Random.Range(-300f, 300f), 430));
                Driver.Host.Run(0.12);
                if (Driver.Reach(card) is not { } inFlight)
                    return;
                Tally("re-grab in flight");
                Driver.Drag(inFlight, Scene.Grid.SlotAt(target).WorldPosition + (inFlight - card.WorldPosition), frames: 10);
                Check(!Human.cardTransforms.Contains(card) || Human.isGivingCard, "a re-grabbed card is still played");
                return;
        }

        Driver.Drag(grip, onSlot, frames: 10, midway: () =>
        {
            Shot("drag-hover");
            Check(Human.HoveredSlot == Scene.Grid.SlotAt(target), "the slot under the card is the one lit as its target");
        });
        Check(!Human.isGivingCard && !Human.cardTransforms.Contains(card), "a card dropped on a lit slot is played");
    }

    /// <summary>Drops the card over no slot at all and checks that it goes back to its own place in the hand.</summary>
    private void MissAndWatch(CardVisual card, Node home, Vector2 grip)
    {
        Driver.Drag(grip, new Vector2(Random.Range(-460f, 460f), 430));
        Driver.Host.Run(0.5);
        Check(Human.isGivingCard && Human.cardTransforms.Contains(card), "a card dropped over no slot stays in the hand");
        Check(Vector2.Distance(card.WorldPosition, home.WorldPosition) < 1, "a refused card goes back to its slot");
        Tally("drop over no slot");
    }

    private int _outOfTurnTry = -1;

    /// <summary>While the computer plays, a card of his dragged onto an empty slot is refused and goes back to its place.</summary>
    private void DropOutOfTurn()
    {
        _outOfTurnTry = _placements;
        var empty = Scene.Grid.Board.EmptySlots.ToList();
        int index = Random.Range(0, Human.cardTransforms.Count);
        var (card, played) = (Human.cardTransforms[index], Human.cards[index]);
        var home = Human.SlotOf(card)!;
        if (empty.Count == 0 || Driver.Reach(card) is not { } grip)
            return;
        var target = Random.Pick(empty);
        Driver.Drag(grip, Scene.Grid.SlotAt(target).WorldPosition + (grip - card.WorldPosition), frames: 10);
        Check(Scene.Grid.Board[target] != played, "a card dragged while the computer plays is not placed");
        Check(Human.cardTransforms.Contains(card) && Vector2.Distance(card.WorldPosition, home.WorldPosition) < 1, "a card dragged while the computer plays stays in its place");
        Tally("drag while the computer plays");
    }

    /// <summary>A card let go over a filled slot never goes onto it: at most onto an empty slot that it touches, or home.</summary>
    private void DropOnFilled(CardVisual card, Card played, Node home, Vector2 grip, Slot filled)
    {
        var before = Scene.Grid.Board[filled];
        Driver.Drag(grip, Scene.Grid.SlotAt(filled).WorldPosition + (grip - card.WorldPosition), frames: 10);
        Driver.Host.Run(0.5);
        Check(Scene.Grid.Board[filled] == before, "a card let go over a filled slot leaves that slot's card");
        var landed = Scene.Grid.Board.Slots.Where(slot => _seen[slot.Y, slot.X] == null && Scene.Grid.Board[slot] == played).ToList();
        if (landed.Count == 0)
        {
            Check(Human.cardTransforms.Contains(card) && Vector2.Distance(card.WorldPosition, home.WorldPosition) < 1, "a card refused over a filled slot goes back to its place");
            Tally("drop on a filled slot refused");
            return;
        }
        Check(ChataiReferee.AreNeighbours(landed[0], filled), "a card let go over a filled slot goes at most onto an empty slot beside it");
        Tally("drop on a filled slot taken by a slot beside it");
    }

    private void NotePlacement(List<Slot> added)
    {
        if (Game.CurrentSeat == 1 && added.Count == 1)
            JudgeComputer(added[0]);
        foreach (var at in added)
        {
            Check(_seen[at.Y, at.X] == null, "a slot is filled once");
            _seen[at.Y, at.X] = Scene.Grid.Board[at];
        }
        if (Game.CurrentSeat < 0)
        {
            Check(_placements == 0 && added.Count == Game.centerCards, "the centre cards are laid before the first hand");
            return;
        }
        Check(added.Count == 1, "one card is placed at a time");
        var slot = added[0];

        int seat = Game.CurrentSeat;
        if (_leader < 0)
            _leader = Game.handSequence[0];
        Check(seat == (_placements % 2 == 0 ? _leader : 1 - _leader), "the seats alternate, the same one leading every round");
        Check(Game.handSequence[0] == _leader, "the same seat leads every round");
        Check(Game.roundCount == _placements / 2 + 1, "two placements make a round");
        CheckScores();
        int count = 0, sum = 0;
        foreach (var (index, window) in ChataiReferee.Windows.Index())
        {
            if (!window.Contains(slot) || window.Any(at => _seen[at.Y, at.X] == null))
                continue;
            _completed[index]++;
            int worth = ChataiReferee.Worth([.. window.Select(at => _seen[at.Y, at.X]!)]);
            if (window.Select(at => _seen[at.Y, at.X]!.Value).Order().SequenceEqual([2, 3, Card.Ace]))
                Tally("A-3-2 completed");
            (count, sum) = worth > 0 ? (count + 1, sum + worth) : (count, sum);
        }
        _expectedScores[seat] += count * sum;
        _lastWindows = (count, sum);
        _placements++;
        if (count >= 2)
            Tally("placement with several combinations");
        CheckCards();
        Progress();
    }

    /// <summary>The points of the last placement have been credited by the time the next is made.</summary>
    private void CheckScores()
    {
        for (int seat = 0; seat < 2; seat++)
            Check(Game.playerScripts[seat].scoreCount == _expectedScores[seat], "each placement scores the count times the sum of its windows");
    }

    /// <summary>The display names one combination at a time, and with several ends on their sum and number.</summary>
    private void CheckDisplay(string shown)
    {
        var (count, sum) = _lastWindows;
        if (!shown.StartsWith("Total", StringComparison.Ordinal))
        {
            Check(count > 0 && shown[(shown.IndexOf(": ", StringComparison.Ordinal) + 2)..] is "40" or "60" or "70" or "80" or "100", "a combination shows its points");
            return;
        }
        Check(count >= 2 && shown == $"Total: {sum} x Combo: {count}", "the total names the sum and the number of combinations");
        Shot("display-total", delay: 0.35);
    }

    private void CheckCards()
    {
        var hands = Game.playerScripts.SelectMany(seat => seat.cards);
        var grid = Scene.Grid.Board.Slots.Select(at => Scene.Grid.Board[at]).OfType<Card>();
        List<Card> all = [.. grid, .. hands, .. Game.Deck];
        Check(all.Count == 52 && all.Distinct(ReferenceEqualityComparer.Instance).Count() == 52, "grid, hands and deck hold the 52 cards");
        Check(all.Select(card => (card.CardType, card.Value)).Distinct().Count() == 52, "the 52 cards are all different");
    }

    private void CheckHintStore()
    {
        int stored = World.Preferences.GetInt(HintManager.RemainingHintCountKey, -1);
        Check(stored == Hints.RemainingHintCount && stored is >= 0 and <= 10, "the stored hints are the count, from 0 to 10");
    }

    /// <summary>A first game is stacked, and its hands start with the demonstration until the human plays in round 3.</summary>
    private void CheckFirstGame()
    {
        bool isHandStart = Human.isGivingCard && !_wasGiving;
        _wasGiving = Human.isGivingCard;
        if (!Game.IsFirstGame || !isHandStart)
            return;
        if (Game.roundCount > 3)
        {
            Check(!Hints.IsHintPlaying && Hints.hintButton.Scale == Vector2.One, "from round 4 the button takes the demonstration's place");
            return;
        }
        Check(Hints.IsHintPlaying, "a first game's hands start with the demonstration");
        Check(Hints.hintButton.Scale == Vector2.Zero, "a first game hides the hint button until round 3");
        if (Game.roundCount > 1)
            return;

        var board = Scene.Grid.Board;
        Check(board[new Slot(2, 3)] is { Value: Card.Ace, CardType: CardType.Spade }
            && board[new Slot(3, 3)] is { Value: Card.Ace, CardType: CardType.Heart }
            && board[new Slot(2, 2)] is { Value: Card.King, CardType: CardType.Spade }, "a first game has A♠ A♥ K♠ in the centre");
        if (Game.handSequence[0] == 0)
        {
            Check(string.Join(' ', Human.cards.Select(card => card.ToString())) == "Club 14 Diamond 14 Spade 12 Heart 12", "a first game deals A♣ A♦ Q♠ Q♥");
            Check(Hints.Hint == new Move(0, new Slot(1, 3), 100), "the first demonstration shows A♣ to (1, 3)");
        }
        Tally("first game");
    }

    private void CheckEnd()
    {
        _endChecked = true;
        CheckScores();
        Check(_placements == Placements, "a game has 22 placements");
        CheckShareOfCareful();
        Check(_completed.All(times => times == 1), "each of the 48 windows is completed once");
        Check(Game.Deck.Count == 19 && Game.playerScripts.All(seat => seat.cards.Count == 4), "19 cards are never seen, and the hands stay full");
        bool isWon = _expectedScores[0] >= _expectedScores[1];
        Check(World.Preferences.GetInt(GameEndManager.IsGameWonKey, -1) == (isWon ? 1 : 0), "IsGameWon is 1 exactly when the human has at least as many points");
        Check(World.Preferences.GetInt(GameEndManager.FirstGameEverKey) == 1, "the first-game-ever key is written at the end");
        Check(World.Preferences.HasKey(Player.IsFirstGameOfChataiKey), "a game played to its end is no first game any more");
        Check(GameEnds() == _gameEnds + 1, "the end is reported once");
        Check(Scene.EndPanel.Headline == (isWon ? "You Win!" : "You Lose!"), "the headline names the winner");
        Check(Scene.EndPanel.Lines[0].Score == _expectedScores.Max().ToText(), "the winner is listed first");
        Tally(_expectedScores[0] == _expectedScores[1] ? "tie" : isWon ? "win" : "loss");
        Tally(Game.handSequence[0] == 0 ? "human leads" : "computer leads");
        Tally(Game.IsFirstGame ? "first game played out" : "later game");
    }

    private void LeaveEndPanel()
    {
        if (Scene.EndPanel.SwallowsInput || Scene.EndPanel.Buttons is not { } buttons)
            return;
        for (int seat = 0; seat < 2; seat++)
            Check(ScoreShown(seat) == _expectedScores[seat].ToText(), "the score labels end on the scores");
        if (Driver.Album != null)
            Driver.ShotAfter(1.5, Scene.EndPanel.Headline == "You Win!" ? "end-won" : "end-lost");
        Check(GameEnds() == _gameEnds + 1, "the end is reported once");
        IsFinished = true;
        Driver.TryClick(Visit == 1 || Random.Chance(0.05) ? buttons.Replay : buttons.Lobby);
    }
}
