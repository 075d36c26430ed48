using System.Diagnostics.CodeAnalysis;
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Bhabhi;

namespace Parlour.Playtest;

/// <summary>Plays a round of Bhabhi by the first bright card, at random or as the computers do by seed, and opens, pages and
/// closes both study panels as the hands go by.</summary>
public sealed class BhabhiPilot() : TrickPilot<BhabhiScene>(BhabhiScene.Descriptor)
{
    private const double OnTableCheck = Timings.playedCardMoveDur + Timings.playedCardRotationDur;

    private readonly List<(CardVisual Card, double Due, int Hands)> _landing = [];
    private readonly List<CardType> _tried = [];
    private int _played;
    private int _hands;
    private int _followed;
    private int _widest;
    private bool _isOver;
    private bool _isOverThirtySix;
    private int _wonBefore = -1;

    public override double TimeLimit => 900;

    private GameManager Game => Scene.Game;

    private Player Human => Game.clientScript;

    public override void Observe()
    {
        if (_wonBefore < 0)
            _wonBefore = World.Preferences.GetInt("IsGameWon");
        var played = Game.PlayedCards;
        if (played.Count > _played)
        {
            OnPlay();
            Progress();
        }
        _played = played.Count;
        if (Game.FollowedCount + Game.ThollaCount > _hands)
            OnHandEnd();

        double now = World.Time;
        foreach (var (card, due, hands) in _landing.ToArray())
        {
            if (now < due)
                continue;
            _landing.RemoveAll(entry => entry.Card == card);
            if (hands == Game.FollowedCount + Game.ThollaCount && Game.PlayedCardTransforms.Contains(card))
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

    private void OnPlay()
    {
        int position = Game.PlayedCards.Count - 1;
        int seat = Game.handSequence[position];
        var card = Game.PlayedCards[position];
        if (Game.handCount == 1 && position == 0)
        {
            Check(seat == Game.AceOfSpadesHolder, "the ace of spades' holder leads the round");
            CheckFiftyTwo();
        }
        var led = Game.PlayedCards[0].CardType;
        var hand = Game.playerScripts[seat].distributedCards.Append(card).ToList();
        if (position > 0 && card.CardType != led)
            Check(!hand.Exists(other => other.CardType == led), $"seat {seat} follows suit when it can");
        if (seat != Player.Seat)
        {
            Check(ComputersCard(hand, [.. Game.PlayedCards.Take(position)], seat) == (card.CardType, card.Value), $"computer seat {seat} plays as it should");
            _landing.Add((Game.PlayedCardTransforms[position], World.Time + OnTableCheck, Game.FollowedCount + Game.ThollaCount));
        }
    }

    // The computer's rule, from its own notes of the suits that came back to their leader.
    private (CardType, int) ComputersCard(List<BhabhiCard> hand, List<ICard> played, int seat)
    {
        var sorted = hand.OrderBy(card => card.CardType).ThenBy(card => card.Value).ToList();
        if (played.Count == 0)
        {
            var suits = Card.Suits.Where(suit => !_tried.Contains(suit) && sorted.Exists(card => card.CardType == suit)).ToList();
            if (suits.Count == 0)
                suits = [.. Card.Suits];
            var lead = sorted.Where(card => suits.Contains(card.CardType)).MinBy(card => card.Value)!;
            return (lead.CardType, lead.Value);
        }
        var follow = sorted.FindAll(card => card.CardType == played[0].CardType);
        if (follow.Count == 0)
        {
            var top = sorted.MaxBy(card => card.Value)!;
            return (top.CardType, top.Value);
        }
        int winner = played.Where(card => card.CardType == played[0].CardType).Max(card => card.Value);
        var under = follow.FindAll(card => card.Value < winner);
        var chosen = under.Count > 0 ? under[^1] : follow[0];
        return (chosen.CardType, chosen.Value);
    }

    private void OnHandEnd()
    {
        _hands = Game.FollowedCount + Game.ThollaCount;
        var played = Game.PlayedCards;
        if (Game.ThollaCount > 0 && Game.FollowedCount == _followed)
        {
            int taker = Game.handSequence[BhabhiRules.GetWinningCardIndex(played)];
            Tally("tholla");
            if (Game.handCount == 1)
                Tally("a tholla in the first hand");
            if (taker == Game.handSequence[0])
            {
                Tally("a leader taking back its own lead");
                if (!_tried.Contains(played[0].CardType))
                    _tried.Add(played[0].CardType);
            }
            else
            {
                _tried.Clear();
            }
            if (taker == Player.Seat)
                Tally("the human taking a stopped hand");
            Shot("tholla", 0.5);
        }
        else
        {
            _followed = Game.FollowedCount;
            _tried.Clear();
            if (played.Count == 2)
                Tally("a hand of two cards");
        }
    }

    private void CheckFiftyTwo()
    {
        var hands = Game.playerScripts.SelectMany(seat => seat.distributedCards).Concat(Game.PlayedCards).Concat(Game.Discards).ToList();
        Check(hands.Select(card => (card.CardType, card.Value)).Distinct().Count() == 52 && hands.Count == 52,
            "hands, table and discards hold 52 cards");
    }

    private void CheckPanels()
    {
        var review = Game.Table.LastHands;
        Check(review.Holders.Count == Game.FollowedCount, "the review holds one hand for each fully followed hand");
        if (review.Holders.Count > 0 && !review.IsSliding)
        {
            var shown = review.Holders.Where(holder => holder.Active).ToList();
            Check(shown.Count == 1 && shown[0] == review.Holders[review.currHandIndex], "one hand shows at rest, the one the index names");
        }

        var remaining = Game.Table.Remaining;
        var rows = remaining.Shown().ToList();
        Check(rows.Count == 52 - Game.Discards.Count, "the remaining cards are the 52 less the discards");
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
        foreach (var card in hand.Cards.Where(card => cards.Contains(card)))
        {
            float x = hand.WorldPosition.X + hand.PoseOf(card).Position.X;
            Check(Math.Abs(x) + card.Size.X * hand.CardScale / 2 <= 960, "every card of the human's row lies inside the canvas");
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
        if (Game.FollowedCount > 0 && Random.Chance(0.04))
        {
            DoubleClick(Random.Chance(0.7) ? Scene.LastHandsButton : Scene.RemainingButton);
            return true;
        }
        return false;
    }

    private void TakeTurn()
    {
        var hand = Human.distributedCardTransList;
        CardVisual? choice = (Seed % 3) switch
        {
            0 => hand.First(Human.IsPlayable),
            1 => null,
            _ => hand[BhabhiRules.GetPlayingCardIndex(Human.distributedCards, [.. Game.PlayedCards], _tried)],
        };
        if (hand.Count > 24 && Driver.Album != null)
            Driver.ShotAfter(0.3, "wide-row");
        PlayFrom(hand, Human.IsPlayable, hand.Count == 12 ? "turn" : null, choice);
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
        int empty = Game.playerScripts.Count(seat => seat.distributedCards.Count == 0);
        if (empty == 4)
            Tally("all four out at once");
        if (empty >= 3 && Human.distributedCards.Count > 0)
            Tally("three computers out");
        Tally(isWon ? "human first" : ranking[^1] == Player.Seat ? "human last" : "human between");
        Tally($"widest row {(_widest - 1) / 8 * 8 + 1}-{(_widest - 1) / 8 * 8 + 8}");
        Tally($"hands {(Game.handCount - 1) / 10 * 10 + 1}-{(Game.handCount - 1) / 10 * 10 + 10}");
        Shot("end", 0.45);
    }

    private void LeaveEndPanel()
    {
        var scoreboard = Game.Table.Scoreboard;
        Driver.Host.Run(0.7);
        Check(scoreboard.InterstitialRequests == 1, "one interstitial request a round");
        Driver.TryClick(Random.Chance(0.1) ? scoreboard.playAgainButton : scoreboard.homeButton);
        IsFinished = true;
    }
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
