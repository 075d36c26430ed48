using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Hearts;

namespace Parlour.Playtest;

/// <summary>Plays Hearts to 100: passes the suggested cards or three at random, now and then the two of clubs, takes a chosen card
/// back, and double-clicks whatever it confirms. It plays as the computers do, or throws its points on others' tricks, and
/// goes for the moon with a strong hand.</summary>
public sealed class HeartsPilot() : TrickPilot<HeartsScene>(HeartsScene.Descriptor)
{
    private const double LongestRound = 120;
    private const double MostRounds = 16;

    private readonly HashSet<CardVisual> _passedAway = [];
    private HeartsReferee? _referee;
    private bool _hasTakenBack;
    private bool _placesChecked;
    private int _moonRound;
    private bool _isGoingForTheMoon;
    private HeartsPlanner? _planner;
    private int _plannedRound;

    private const int LastRollouts = 300;
    private const int Rollouts = 40;

    // A game now and then plays again, and the flight follows the new game too.
    public override double TimeLimit => 3 * MostRounds * LongestRound;

    private GameManager Game => Scene.Game;

    private Player Human => Game.clientScript;

    public override void Observe()
    {
        _referee ??= new HeartsReferee(Game, Note);
        if (_referee.Observe())
        {
            _placesChecked = false;
            Progress();
        }
        if (Human.IsChoosingCard && Human.IsClickable)
            _referee.CheckOffered(Human.distributedCardTransforms, Human.distributedCards, Human.IsOffered);
        var scoreboard = Game.Table.Scoreboard;
        if (scoreboard.IsOpen && scoreboard.IsCounted && !_placesChecked)
        {
            _referee.CheckPlaces();
            _placesChecked = true;
        }
        IsFinished |= _referee.IsGameOver && scoreboard.IsCounted;
    }

    public override void Act()
    {
        var scoreboard = Game.Table.Scoreboard;
        var pass = Scene.PassPanel;
        if (scoreboard.IsOpen && scoreboard.IsGameOverShown)
            LeaveEndPanel();
        else if (scoreboard.IsOpen)
            NextRound();
        else if (pass.IsOpen && Human.IsTrading)
            Pass(pass);
        else if (pass.IsOpen && !Game.isPassingCards && Game.players.All(seat => seat.distributedCards.Count == 13))
            Continue(pass);
        else if (Human.IsChoosingCard)
            TakeTurn();
    }

    private void Pass(PassPanel panel)
    {
        if (!Human.IsClickable)
            return;

        string[] says = ["Pass to left", "Pass to right", "Pass across"];
        Check(panel.PassToWho == says[_referee!.Mode - 1] && panel.Caption == "Pass Cards" && panel.RoundText == $"Round - {_referee.Round}",
            "the pass panel names the round and where the cards go");
        if (Human.cardTradeCount == 0 && !_hasTakenBack && Driver.Album != null)
            Driver.ShotAfter(0.6, $"pass-{_referee!.Mode switch { 1 => "left", 2 => "right", _ => "across" }}");

        // Now and then, once a round, a chosen card is taken back, and must come home unchosen.
        if (Human.cardTradeCount > 0 && !_hasTakenBack && Random.Chance(0.3))
        {
            _hasTakenBack = true;
            var back = Random.Pick(Human.tradingCardTransforms);
            if (_passedAway.Contains(back))
                Tally("a card that came home taken back");
            Driver.TryClick(back);
            Check(Human.distributedCardTransforms.Contains(back) && !Human.tradingCardTransforms.Contains(back),
                "a card taken back returns to the hand, unchosen");
            Tally("a card taken back");
            return;
        }

        if (Human.cardTradeCount < HeartsRules.PassSize)
        {
            Driver.TryClick(Choose());
            return;
        }

        if (Driver.Album != null)
            Driver.ShotAfter(0.1, "pass-chosen");
        _passedAway.UnionWith(Human.tradingCardTransforms);
        _hasTakenBack = false;
        DoubleClick(panel.passCardsButton);
        Check(!panel.IsOpen || !Human.IsTrading, "the pass is handed in once");
    }

    private CardVisual Choose()
    {
        var hand = Human.distributedCardTransforms;
        var two = hand.FirstOrDefault(card => card.Name == "Club 2");
        if (two != null && Seed % 5 == 1)
            return two;

        // Going for the moon, it keeps its hearts and the queen, and passes its lowest.
        if (IsGoingForTheMoon)
            return hand[Enumerable.Range(0, hand.Count).MinBy(i => Rank(Human.distributedCards[i]))];

        if (Seed % 3 != 0)
        {
            var suggested = Human.tradeCardHighest3CardIndexes.Count == 3 ? hand.FirstOrDefault(card => IsSuggested(card)) : null;
            if (suggested != null)
                return suggested;
        }
        return Random.Pick(hand);
    }

    private bool IsSuggested(CardVisual card) =>
        Game.players[0].distributedCards.Count > 0 && HeartsRules.GetTradeIndexes(Human.distributedCards).Take(1).Select(i => Human.distributedCardTransforms[i]).Contains(card);

    private void Continue(PassPanel panel)
    {
        if (Driver.Album != null)
            Driver.ShotAfter(0.6, "pass-none");
        Check(panel.Caption == "Continue", "a round without passing offers Continue");
        DoubleClick(panel.passCardsButton);
    }

    private void TakeTurn()
    {
        string? moment = Human.distributedCardTransforms.Count == 12 ? "turn" : null;
        PlayFrom(Human.distributedCardTransforms, Human.IsOffered, moment,
            Steered() ?? (IsGoingForTheMoon ? ForTheMoon() : null) ?? (PlaysLikeTheComputers ? ComputersChoice() : Dump()));
    }

    // A round that may end the game is steered, where a way exists, to a total on 100 itself or to a tie for the lowest total,
    // which play seldom meets by chance (the seed chooses which of the two it prefers); a round before it, to the two lowest
    // totals level.
    private CardVisual? Steered()
    {
        _planner ??= new HeartsPlanner(Seed);
        if (_plannedRound != Game.roundCount)
        {
            _planner.Forget();
            _plannedRound = Game.roundCount;
        }
        bool isLast = Game.gamePlayerScores.Max() + HeartsRules.RoundPoints >= HeartsRules.Target;

        static int Code(HeartsCard card) => (int)card.CardType * 16 + card.Value;
        var sequence = Game.handSequence.Take(Game.currHandPlayedCardsCount);
        var table = new HeartsPlanner.Table
        {
            Hands = [.. Game.players.Select(seat => seat.distributedCards.Select(Code).ToList())],
            Leader = Game.handSequence[0],
            Trick = [.. sequence.Select(seat => Code(Game.currHandPlayedCards[seat]!))],
            IsBroken = Game.isPointCardPlayed,
            Taken = [.. Game.currRoundPlayerScores],
            Totals = [.. Game.gamePlayerScores],
        };
        if (_planner.Choose(table, prefersExact: Seed % 4 == 0, isLast ? LastRollouts : Rollouts) is not int card)
            return null;
        Tally(isLast ? "a card steered to the game's end" : "a card steered to level totals");
        return Human.distributedCardTransforms[Human.distributedCards.FindIndex(held => Code(held) == card)];
    }

    // The human goes for the moon all through one game in six, and in the others whenever it is dealt four queens, kings or
    // aces: it passes its lowest cards and takes every trick that it can.
    private bool IsGoingForTheMoon
    {
        get
        {
            if (_moonRound != Game.roundCount)
            {
                _moonRound = Game.roundCount;
                _isGoingForTheMoon = Seed % 6 == 1 || Human.distributedCards.Count(card => card.Value >= 12) >= 4;
                if (_isGoingForTheMoon)
                    Tally("the human goes for the moon");
            }
            return _isGoingForTheMoon;
        }
    }

    private static int Rank(HeartsCard card) => card.Point * 100 + card.Value;

    private IEnumerable<int> Bright => Enumerable.Range(0, Human.distributedCards.Count).Where(i => Human.IsOffered(Human.distributedCardTransforms[i]));

    // For the moon it looks into every hand. It leads a card that no other hand can beat, where every other hand must follow,
    // and follows with the lowest card that no later hand can beat, else its highest; off suit it keeps its points and throws
    // its lowest. Once another seat has taken a point, it plays as it would otherwise.
    private CardVisual? ForTheMoon()
    {
        if (Game.currRoundPlayerScores.Skip(1).Any(points => points > 0))
            return null;

        var lead = Game.currHandPlayedCards[Game.handSequence[0]];
        var cards = Human.distributedCards;
        var bright = Bright.ToList();
        if (lead != null && !cards.Exists(card => card.CardType == lead.CardType))
            return Human.distributedCardTransforms[bright.MinBy(i => Rank(cards[i]))];

        var later = Game.handSequence.SkipWhile(seat => seat != Player.Seat).Skip(1).ToList();
        List<int> others = lead == null ? [1, 2, 3] : later;
        int Top(IEnumerable<int> seats, CardType suit, int floor) =>
            seats.SelectMany(seat => Game.players[seat].distributedCards).Where(card => card.CardType == suit).Select(card => card.Value).DefaultIfEmpty(floor).Max();
        bool IsSafe(int i)
        {
            var card = cards[i];
            int onTable = lead == null ? 0 : Game.currHandPlayedCards.OfType<HeartsCard>().Where(c => c.CardType == lead.CardType).Max(c => c.Value);
            return card.Value > onTable && card.Value > Top(others, card.CardType, 0);
        }

        var safe = bright.Where(IsSafe).ToList();
        if (lead == null)
        {
            // Best where nobody is void, so that nobody can throw a point on it.
            var sure = safe.Where(i => others.All(seat => Game.players[seat].distributedCards.Exists(card => card.CardType == cards[i].CardType))).ToList();
            var pick = sure.Count > 0 ? sure : safe.Count > 0 ? safe : bright;
            return Human.distributedCardTransforms[pick.MaxBy(i => cards[i].Value)];
        }
        return Human.distributedCardTransforms[safe.Count > 0 ? safe.MinBy(i => cards[i].Value) : bright.MaxBy(i => cards[i].Value)];
    }

    private CardVisual Highest() => Human.distributedCardTransforms[Bright.MaxBy(i => Rank(Human.distributedCards[i]))];

    // Off suit, it mostly throws its worst card on another seat's trick: the queen of spades, else its highest heart.
    private CardVisual? Dump()
    {
        var lead = Game.currHandPlayedCards[Game.handSequence[0]];
        bool isVoid = lead != null && !Human.distributedCards.Exists(card => card.CardType == lead.CardType);
        return isVoid && Random.Chance(0.8) ? Highest() : null;
    }

    private CardVisual ComputersChoice()
    {
        var lead = Game.currHandPlayedCards[Game.handSequence[0]];
        int chosen = HeartsRules.GetComputerCardIndex(Human.distributedCards, Human.playableCardIndexes, lead, Game.currHandPlayedCardsCount);
        return Human.distributedCardTransforms[chosen];
    }

    private void NextRound()
    {
        var scoreboard = Game.Table.Scoreboard;
        if (!scoreboard.IsCounted)
            return;

        if (Game.roundCount == 2 && Driver.Album != null)
            Driver.Shot("scoreboard-reordered");
        PressNextRound(scoreboard.mNextRoundButtonGo, () => Game.roundCount);
    }

    private void LeaveEndPanel()
    {
        // The end's own picture is taken a few seconds after the round; the way to the lobby must not come into it.
        var scoreboard = Game.Table.Scoreboard;
        if (scoreboard.IsCounted && Driver.Album?.Has(scoreboard.Winner == Player.Seat ? "end-win" : "end-lose") != false)
            LeaveBy(scoreboard.mPlayAgainButtonGo, scoreboard.mHomeButtonGo);
    }
}

public sealed class HeartsGallery() : WonEndGallery(HeartsScene.Descriptor);
