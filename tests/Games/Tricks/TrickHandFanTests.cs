using Parlour.Playtest;
using SubGames.CardGames.CallBreak;
using SubGames.CardGames.Hearts;
using SubGames.CardGames.Spades;
using playing_card_sdk.Scripts;

namespace Parlour.Tests.Games.Tricks;

public sealed class TrickHandFanTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 3);

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> FannedTables => ["Call Break", "Spades", "Hearts"];

    // A fan tilts and drops its outer cards, which must still lie wholly on the table's canvas, even with a card raised to
    // meet the pointer; and a raised middle card must stay below the turn arrow's resting foot.
    [Theory]
    [MemberData(nameof(FannedTables))]
    public void AFullHandLiesOnTheCanvasUnderTheTurnArrow(string table)
    {
        var game = table switch
        {
            "Call Break" => CallBreakScene.CallBreakDescriptor,
            "Spades" => SpadesScene.Descriptor,
            _ => HeartsScene.Descriptor,
        };
        var (_, scene) = _host.Open<Scene>(game);
        var hand = scene.Descendants().OfType<HumanHandView>().Single();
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
}
