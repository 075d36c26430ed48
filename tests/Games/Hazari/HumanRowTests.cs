/*
 * Checks, in a running nine-card scene, that the human's row ignores the pointer until its cards
 * have landed. The driver drags a card during the deal, and the row must still end up laid out as
 * if nothing had happened.
 */
using Parlour.Playtest;
using SubGames.CardGames.HazariAndNineCard;

namespace Parlour.Tests.Games.Hazari;

public sealed class HumanRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Driver _driver;
    private readonly NineCardScene _scene;

    public HumanRowTests() => (_driver, _scene) = _host.Open<NineCardScene>(NineCardScene.Descriptor);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACardInFlightToTheRowCannotBePickedUp()
    {
        _host.RunUntil(() => _scene.Row.Row != null);
        var row = _scene.Row;
        var card = row.Row!.Cards[4].Visual;
        // Long enough for the cards to be on their way, but short of the moment when the row
        // opens.
        _host.Run(0.3);
        Assert.False(row.isDragable);

        // Grab it on its way in and throw it off towards a corner.
        _driver.Drag(card.WorldPosition, new Vector2(900, 500), frames: 6);
        _host.RunUntil(() => row.isDragable);
        _host.Run(0.5);

        var xs = HazariLayout.RowXs(9, NineCardScene.FirstCardX);
        Assert.All(row.Row.Cards.Index(), entry =>
        {
            Assert.Same(row.Cards, entry.Item.Visual.Parent);
            Assert.Equal(new Vector2(xs[entry.Index], 0), entry.Item.Visual.Position);
        });
        // Zero changes shows that the drag never reached the row's own state, not merely that the
        // cards ended in place.
        Assert.Equal(0, row.Row.Changes);
    }
}
