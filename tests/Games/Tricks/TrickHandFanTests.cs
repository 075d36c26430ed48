using Parlour.Playtest;
using SubGames.CardGames.CallBreak;
using SubGames.CardGames.Tricks;
using SubGames.CardGames.Hearts;
using SubGames.CardGames.Spades;
using SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;
using playing_card_sdk.Scripts;

namespace Parlour.Tests.Games.Tricks;

public sealed class TrickHandFanTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 3);

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> FannedTables => ["Call Break", "Spades", "Hearts"];

    // The places spread round the arc with the hand's size, (n - 1) / 12 of the full tilt on each side, but the cards always turn
    // from the full tilt for the first to its opposite for the last; two cards sit 100 apart at 8 degrees in and out.
    [Theory]
    [InlineData("Call Break", 2500, 9)]
    [InlineData("Spades", 4000, 10)]
    [InlineData("Hearts", 4000, 10)]
    public void TheCardsTurnTheFullTiltWhateverTheirPlacesSpread(string table, float radius, float tilt)
    {
        var (_, hand) = OpenHand(table);
        foreach (int count in (int[])[3, 7, 13])
        {
            var poses = hand.PosesFor(count, CardVisual.StandardSize.X);
            float spread = tilt * (count - 1) / 12;
            Assert.Equal(tilt, poses[0].Angle, 3);
            Assert.Equal(-tilt, poses[^1].Angle, 3);
            Assert.Equal(0, poses[count / 2].Angle, 3);
            var first = radius * new Vector2(MathF.Cos((90 + spread) * MathF.PI / 180), MathF.Sin((90 + spread) * MathF.PI / 180) - 1);
            Assert.True(Vector2.Distance(first, poses[0].Position) < 0.01f, $"{table}, {count} cards: the first at {poses[0].Position}, not {first}");
        }

        Assert.Equal([new CardPose(new Vector2(-50, 0), 8), new CardPose(new Vector2(50, 0), -8)], hand.PosesFor(2, CardVisual.StandardSize.X));
        Assert.Equal([new CardPose(Vector2.Zero, 0)], hand.PosesFor(1, CardVisual.StandardSize.X));
    }

    // A computer's fan in Spades and Hearts lies on a radius of 4000 in its own units, reaches 10 (n - 1) / 7 degrees round its
    // arc and turns its outer cards 10 degrees, whatever n; Do Teen Panch's turns each card with its place, by a spread that its
    // hand size sets. Both turn their cards anticlockwise from the first to the last, and hold two cards 10 units either side
    // of the middle, turned 10 degrees each way.
    [Fact]
    public void TheComputersFansSpreadAndTurnByTheirOwnRules()
    {
        // The fan's own units, in a holder of 0.15: the full hand about 440 long.
        const float Unit = 0.15f;
        var fan = TrickTable.ComputerFan;
        Assert.Equal(4000, fan.Radius);
        foreach (int count in (int[])[3, 7, 13])
        {
            var poses = fan.Poses(count, facing: 90);
            float spread = 10f * (count - 1) / 7;
            Assert.Equal((80, 100), (MathF.Round(poses[0].Angle, 3), MathF.Round(poses[^1].Angle, 3)));
            var first = Unit * 4000 * (Direction(180 - spread) - Direction(180));
            Assert.True(Vector2.Distance(first, poses[0].Position) < 0.01f, $"{count} cards: the first at {poses[0].Position}, not {first}");
        }

        foreach (var (count, radius, turn) in (IEnumerable<(int, float, float)>)[(3, 150, 15), (4, 150, 17), (5, 250, 14), (10, 500, 14)])
        {
            var poses = SubGames.CardGames.DoTeenPanch.Scripts.Gameplay.AI.FanPoses(count, facing: 0);
            Assert.Equal((-turn, turn), (MathF.Round(poses[0].Angle, 3), MathF.Round(poses[^1].Angle, 3)));
            Assert.True(Vector2.Distance(radius * (Direction(90 - turn) - Direction(90)), poses[0].Position) < 0.01f, $"{count} cards on {radius}");
        }

        foreach (var (pair, unit) in (IEnumerable<(CardPose[], float)>)[(fan.Poses(2, facing: 90), Unit), (SubGames.CardGames.DoTeenPanch.Scripts.Gameplay.AI.FanPoses(2, facing: 90), 1)])
        {
            Assert.Equal(new Vector2(0, 10 * unit), pair[0].Position, new Vector2Comparer());
            Assert.Equal(new Vector2(0, -10 * unit), pair[1].Position, new Vector2Comparer());
            Assert.Equal((80, 100), (pair[0].Angle, pair[1].Angle));
        }

        static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
    }

    // Each computer's fan draws the first card of its hand on top and each card over the next, and turns them anticlockwise from
    // the first to the last, so that each card's shadow falls on the card beneath it.
    [Theory]
    [InlineData("Spades")]
    [InlineData("Hearts")]
    [InlineData("Do Teen Panch")]
    public void AComputersFanDrawsItsFirstCardOnTop(string table)
    {
        using var flight = new Flight(table switch
        {
            "Spades" => SpadesScene.Descriptor,
            "Hearts" => HeartsScene.Descriptor,
            _ => DoTeenPanchScene.Descriptor,
        }, seed: 3);
        IEnumerable<(SeatView View, List<CardVisual> Hand)> seats = [];
        flight.Fly(stopWhen: () =>
        {
            seats = flight.Host.World.Scenes.Loaded[^1] switch
            {
                SpadesScene scene => scene.Game.playerScripts.Select(seat => (seat.View as SeatView, seat.distributedCardTransforms)),
                HeartsScene scene => scene.Game.players.Select(seat => (seat.View as SeatView, seat.distributedCardTransforms)),
                DoTeenPanchScene scene => scene.Game.mPlayerAndAis.Select(seat => (seat.View as SeatView, seat.mPlayingCardTransforms)),
                _ => [],
            };
            seats = [.. seats.Where(seat => seat.View.Seat != 0)];
            return seats.Any() && seats.All(seat => seat.Hand.Count >= 5 && !seat.Hand.Any(card => card.IsTweening()));
        });
        foreach (var (view, hand) in seats)
        {
            var turns = hand.Select(card => (float)Math.IEEERemainder(card.Angle - view.Layout.Facing, 360)).ToList();
            Assert.True(turns.Zip(turns.Skip(1)).All(pair => pair.First < pair.Second), $"{table}, seat {view.Seat}: the cards turn {string.Join(" ", turns)}");
            Assert.True(hand.Zip(hand.Skip(1)).All(pair => pair.First.SiblingIndex > pair.Second.SiblingIndex), $"{table}, seat {view.Seat}: the first card is not on top");
            Assert.All(hand, card => Assert.True(card.LeftShadow.Active));
        }
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.001f;

        public int GetHashCode(Vector2 vector) => 0;
    }

    // A fan tilts and drops its outer cards, which must still lie wholly on the table's canvas, even with a card raised to
    // meet the pointer; and a raised middle card must stay below the turn arrow's resting foot.
    [Theory]
    [MemberData(nameof(FannedTables))]
    public void AFullHandLiesOnTheCanvasUnderTheTurnArrow(string table)
    {
        var (scene, hand) = OpenHand(table);
        var arrow = scene.Descendants().OfType<CardGameClientTurnIndicationManager>().Single();
        float arrowFoot = arrow.Y - arrow.Size.Y / 2;
        _host.RunUntil(() => hand.Cards.Count == 13);
        _host.Run(2);

        foreach (var card in hand.Cards)
        {
            foreach (var corner in (Vector2[])[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
            {
                var point = card.ToWorld((corner - card.Pivot) * card.ActualSize);
                Assert.True(Math.Abs(point.X) <= 960 && point.Y >= -540, $"{table}: {card.Name} reaches {point}");
            }
        }

        var middle = hand.Cards[6];
        float top = middle.ToWorld((new Vector2(0.5f, 1) - middle.Pivot) * middle.ActualSize).Y + hand.HoverLift;
        Assert.True(top < arrowFoot, $"{table}: a raised middle card reaches {top}, over the arrow's foot at {arrowFoot}");
    }

    private (Scene, HumanHandView) OpenHand(string table)
    {
        var game = table switch
        {
            "Call Break" => CallBreakScene.CallBreakDescriptor,
            "Spades" => SpadesScene.Descriptor,
            _ => HeartsScene.Descriptor,
        };
        var (_, scene) = _host.Open<Scene>(game);
        return (scene, scene.Descendants().OfType<HumanHandView>().Single());
    }
}
