using System.Diagnostics.CodeAnalysis;
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Bhabhi;

namespace Parlour.Playtest;

/// <summary>Plays a round or two of Bhabhi along a way planned ahead to a rare end while one is found, else by the first bright card, at
/// random or as the computers do by seed, now and then leading into a seat that cannot follow; and opens, pages and closes
/// both study panels as the hands go by. Its referee counts the round for itself.</summary>
public sealed class BhabhiPilot() : TrickPilot<BhabhiScene>(BhabhiScene.Descriptor)
{
    private const double OnTableCheck = Timings.playedCardMoveDur + Timings.playedCardRotationDur;

    private readonly List<(CardVisual Card, double Due, int Hand)> _landing = [];
    private BhabhiReferee? _referee;
    private BhabhiPlanner? _planner;
    private Dictionary<string, int> _plan = [];
    private int _widest;
    private bool _isOver;
    private bool _isOverThirtySix;
    private int _wonBefore = -1;

    // A round is one deal, so the human has fewer turns, and a dimmed card only while it can follow: it taps one more often.
    protected override double RefusedTapChance => 0.15;

    public override double TimeLimit => 900;

    private GameManager Game => Scene.Game;

    private Player Human => Game.clientScript;

    private BhabhiReferee Referee => _referee ??= new BhabhiReferee(Game, Note);

    public override void Observe()
    {
        if (_wonBefore < 0)
            _wonBefore = World.Preferences.GetInt("IsGameWon");
        int played = Game.PlayedCards.Count;
        if (Referee.Observe())
            Progress();
        if (played > 0 && Game.handSequence[played - 1] != Player.Seat && !_landing.Exists(entry => entry.Card == Game.PlayedCardTransforms[played - 1]))
            _landing.Add((Game.PlayedCardTransforms[played - 1], World.Time + OnTableCheck, Referee.HandCount));

        double now = World.Time;
        foreach (var (card, due, hand) in _landing.ToArray())
        {
            if (now < due)
                continue;
            _landing.RemoveAll(entry => entry.Card == card);
            if (hand == Referee.HandCount && Game.PlayedCardTransforms.Contains(card))
                Check(!card.IsFaceDown, $"a computer's {card.Name} lies face up on the table");
        }

        CheckPanels();
        CheckRow();
        if (Game.IsRoundOver && !_isOver)
            OnRoundEnd();
    }

    public override void Act()
    {
        var scoreboard = Game.Table.Scoreboard;
        if (scoreboard.IsOpen)
        {
            LeaveEndPanel();
            return;
        }
        if (StudyPanels())
            return;
        if (Human.IsChoosingCard)
            TakeTurn();
    }

    private new static void Check([DoesNotReturnIf(false)] bool holds, string rule)
    {
        if (!holds)
            throw new PlaytestFailure($"invariant broken: {rule}");
    }

    private void CheckPanels()
    {
        var review = Game.Table.LastHands;
        if (review.Holders.Count > 0 && !review.IsSliding)
        {
            var shown = review.Holders.Where(holder => holder.Active).ToList();
            Check(shown.Count == 1 && shown[0] == review.Holders[review.currHandIndex], "one hand shows at rest, the one the index names");
        }
        var rows = Game.Table.Remaining.Shown();
        Check(rows.All(row => row.Card.StartsWith(row.Row.ToString(), StringComparison.Ordinal)), "each remaining card lies in its suit's row");
    }

    private void CheckRow()
    {
        var cards = Human.distributedCardTransList;
        _widest = Math.Max(_widest, cards.Count);
        if (cards.Count > 36 && !_isOverThirtySix)
        {
            _isOverThirtySix = true;
            Tally("a human hand over 36 cards");
        }
        var hand = Game.Table.HumanHand;
        var count = Human.View.Children.OfType<Pill>().Single();
        float clear = count.WorldPosition.X + count.Size.X / 2;
        foreach (var card in hand.Cards.Where(card => cards.Contains(card)))
        {
            float x = hand.WorldPosition.X + hand.PoseOf(card).Position.X;
            float half = card.Size.X * hand.CardScale / 2;
            Check(Math.Abs(x) + half <= 960, "every card of the human's row lies inside the canvas");
            if (Human.IsChoosingCard)
                Check(x - half > clear, "the human's row keeps clear of its card count");
        }
    }

    private bool StudyPanels()
    {
        var review = Game.Table.LastHands;
        var remaining = Game.Table.Remaining;
        if (remaining.IsOpen)
        {
            if (Driver.Album != null)
                Driver.ShotAfter(0.4, "remaining-cards");
            if (Random.Chance(0.5))
                DoubleClick(remaining.closeButton);
            return true;
        }
        if (review.IsOpen)
        {
            if (Driver.Album != null && review.Holders.Count >= 2)
                Driver.ShotAfter(0.4, "last-hands");
            double roll = Random.NextDouble();
            if (roll < 0.3)
                Driver.TryClick(review.prevButton);
            else if (roll < 0.5)
                Driver.TryClick(review.nextButton);
            else if (roll < 0.7)
                Driver.TryClick(review.closeButton);
            else
                return false;
            Tally("review paged or closed");
            return true;
        }
        if (Game.Table.LastHands.Holders.Count > 0 && Random.Chance(0.04))
        {
            DoubleClick(Random.Chance(0.7) ? Scene.LastHandsButton : Scene.RemainingButton);
            return true;
        }
        return false;
    }

    // The game's own rules only choose the card here; the referee judges it.
    private void TakeTurn()
    {
        var hand = Human.distributedCardTransList;
        CardVisual? choice = (Seed % 3) switch
        {
            0 => hand.First(Human.IsPlayable),
            1 => null,
            _ => hand[BhabhiRules.GetPlayingCardIndex(Human.distributedCards, [.. Game.PlayedCards], Game.aiScripts[0].TriedSuits)],
        };
        if (Planned() is { } planned)
        {
            choice = hand[planned];
            Tally("a card planned ahead");
        }
        else if (UnderLastCard() is { } under)
        {
            choice = hand[under];
            Tally("a card under a computer's last card");
        }
        else if (Game.PlayedCards.Count == 0 && Random.Chance(0.3) && LeadIntoVoid() is { } lead)
        {
            choice = hand[lead];
            Tally("a lead into a seat that cannot follow");
        }
        if (hand.Count > 24 && Driver.Album != null)
            Driver.ShotAfter(0.3, "wide-row");
        PlayFrom(hand, Human.IsPlayable, hand.Count == 12 ? "turn" : null, choice);
    }

    /// <summary>
    /// The position of the human's card in a way found to this round's goal: in the first round of most seeds a followed hand
    /// that a computer takes with its last card, so that the seat after it leads the next one, and otherwise the human out
    /// first. Nothing once the goal is met or out of reach, or when no way is found.
    /// </summary>
    private int? Planned()
    {
        var goal = AimsAtNextSeat ? BhabhiPlanner.Goal.NextSeatLeads : BhabhiPlanner.Goal.HumanOutFirst;
        bool isDone = goal == BhabhiPlanner.Goal.NextSeatLeads ? Referee.NextSeatLeads > 0 : Game.playerScripts.Any(seat => seat.distributedCards.Count == 0);
        if (isDone)
            return null;
        static int Code(ICard card) => (int)card.CardType * 16 + card.Value;
        var table = new BhabhiPlanner.Table
        {
            Hands = [.. Game.playerScripts.Select(seat => seat.distributedCards.Select(Code).Order().ToList())],
            Order = [.. Game.handSequence],
            Trick = [.. Game.PlayedCards.Select(Code)],
            Tried = Game.aiScripts[0].TriedSuits.Aggregate(0, (bits, suit) => bits | 1 << (int)suit),
        };
        string key = table.Key();
        if (!_plan.ContainsKey(key))
            _plan = (_planner ??= new BhabhiPlanner(Seed, goal)).Plan(table);
        if (!_plan.TryGetValue(key, out int card))
            return null;
        int at = Human.distributedCards.FindIndex(held => Code(held) == card);
        return at >= 0 && Human.playableCardsIndexes.Contains(at) ? at : null;
    }

    /// <summary>
    /// The position of a card under the last card of a computer that plays later in the hand, so that it may take the hand and go
    /// out, and the seat after it lead. Not when two seats are out already, since a third out ends the round.
    /// </summary>
    private int? UnderLastCard()
    {
        var (cards, played) = (Human.distributedCards, Game.PlayedCards);
        if (Game.playerScripts.Count(seat => seat.distributedCards.Count == 0) >= 2)
            return null;
        foreach (int seat in Game.handSequence.SkipWhile(seat => seat != Player.Seat).Skip(1))
        {
            var held = Game.playerScripts[seat].distributedCards;
            if (held.Count != 1)
                continue;
            var last = held[0];
            if (played.Count > 0 && (last.CardType != played[0].CardType || played.Any(card => card.CardType == last.CardType && card.Value > last.Value)))
                continue;
            int under = Enumerable.Range(0, cards.Count).FirstOrDefault(i => Human.playableCardsIndexes.Contains(i) && cards[i].CardType == last.CardType && cards[i].Value < last.Value, -1);
            if (under >= 0)
                return under;
        }
        return null;
    }

    /// <summary>The position of a card of a suit that some seat in play has run out of, so that the hand is stopped.</summary>
    private int? LeadIntoVoid()
    {
        var others = Game.playerScripts.Skip(1).Where(seat => seat.distributedCards.Count > 0).ToList();
        var cards = Human.distributedCards;
        var voids = Enumerable.Range(0, cards.Count).Where(i => others.Exists(seat => !seat.distributedCards.Exists(card => card.CardType == cards[i].CardType))).ToList();
        return voids.Count > 0 ? Random.Pick(voids) : null;
    }

    private void OnRoundEnd()
    {
        _isOver = true;
        var ranking = Game.PlayersRanking;
        var scoreboard = Game.Table.Scoreboard;
        Check(ranking.Order().SequenceEqual([0, 1, 2, 3]), "the ranking is a permutation of the seats");
        Check(scoreboard.Reports == 1, "one result a round");
        bool isWon = ranking[0] == Player.Seat;
        Check(World.Preferences.GetInt("IsGameWon") == (isWon ? 1 : _wonBefore), "a win, and only a win, is written down");
        if (Referee.NextSeatLeads > 0)
            Tally("a round in which a winner went out and the next seat led");
        Tally($"widest row {(_widest - 1) / 8 * 8 + 1}-{(_widest - 1) / 8 * 8 + 8}");
        Tally($"hands {(Referee.HandCount - 1) / 10 * 10 + 1}-{(Referee.HandCount - 1) / 10 * 10 + 10}");
        Shot("end", 0.45);
    }

    private void LeaveEndPanel()
    {
        var scoreboard = Game.Table.Scoreboard;
        Driver.Host.Run(0.7);
        Check(scoreboard.InterstitialRequests == 1, "one interstitial request a round");
        // A round aimed at the next seat's lead is followed by one aimed at the human's win, so that both are met in most flights.
        Driver.TryClick(AimsAtNextSeat || Random.Chance(0.1) ? scoreboard.playAgainButton : scoreboard.homeButton);
        IsFinished = true;
    }

    private bool AimsAtNextSeat => Visit == 1 && Seed % 5 != 0;
}

/// <summary>Rounds flown until the human's row has grown past 24 cards, for the picture of a row that closes up.</summary>
public sealed class BhabhiGallery() : Gallery(BhabhiScene.Descriptor.Id)
{
    private const int LastSeed = 120;

    public override void Shoot(Album album)
    {
        for (int seed = 1; !album.Has("wide-row"); seed++)
        {
            if (seed > LastSeed)
                throw new PlaytestFailure($"{LastSeed} rounds of Bhabhi never grew a row past 24 cards");
            using var flight = new Flight(BhabhiScene.Descriptor, seed, album: album);
            flight.Fly();
        }
    }
}
