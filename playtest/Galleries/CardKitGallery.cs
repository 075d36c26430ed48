/*
 * Runs the demo scene by itself and takes pictures 2.5 and 7.5 virtual seconds in. It then hides
 * the cards on the table and lays out a pack from the kit's helper in rows of thirteen, one fan to
 * a row, for the last picture.
 */
using playing_card_sdk.Demo;
using playing_card_sdk.Scripts;

namespace Parlour.Playtest;

/// <summary>The card kit's demo as it shuffles and draws, and then the whole pack fanned out on its table.</summary>
public sealed class CardKitGallery() : Gallery(CardKitDemoScene.Descriptor.Id)
{
    public override void Shoot(Album album)
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<CardKitDemoScene>(CardKitDemoScene.Descriptor, album);
        var kit = scene.Kit;
        host.Run(2.5);
        driver.Shot("shuffle");
        host.Run(5);
        driver.Shot("drawn");

        kit.Children.OfType<CardVisual>().ToList().ForEach(card => card.Hide());
        foreach (var (row, suit) in kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: false).Chunk(13).Index())
        {
            // Even rows sit at X -430 and odd ones at 430; rows 0 and 1 share Y 200, later ones
            // -130.
            var holder = kit.Add(new Node { X = row % 2 == 0 ? -430 : 430, Y = row < 2 ? 200 : -130 });
            HandLayout.LayOut(suit, holder, HandLayout.Arc(suit.Length, radius: 1400, halfAngle: 13), Vector2.One, duration: 0);
            // Only row 3 has dimmed cards, its first four, so one picture shows both looks.
            HandLayout.Dim(suit, row == 3 ? [0, 1, 2, 3] : []);
            foreach (var card in suit)
            {
                card.SetFaceUp(true);
                card.LeftShadow.Show();
            }
        }
        host.Step();
        driver.Shot("pack");
    }
}
