using playing_card_sdk.Demo;
using playing_card_sdk.Scripts;

namespace Parlour.Playtest;

/// <summary>The card kit's demo page by page, the whole pack fanned out on its table, and a row being arranged.</summary>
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

        foreach (string moment in (string[])["table-of-three", "table-of-five", "narrow-row"])
        {
            driver.Click("Next");
            driver.ShotAfter(1, moment);
        }

        driver.Click("Next");
        host.Run(1);
        var pages = scene.Pages;
        driver.Click(pages.Row[5]);
        driver.ShotAfter(0.5, "groups-selected");
        driver.DragCard(pages.Row[1], pages.Row[8].WorldPosition + new Vector2(20, 60), steps: 10, midway: () => driver.ShotAfter(0.3, "groups-drag"));
        driver.ShotAfter(0.6, "groups-dropped");

        driver.Click("Next");
        host.Run(8);
        kit.Children.OfType<CardVisual>().ToList().ForEach(card => card.Hide());
        foreach (var (row, suit) in kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: false).Chunk(13).Index())
        {
            var holder = kit.Add(new Node { X = row % 2 == 0 ? -430 : 430, Y = row < 2 ? 200 : -130 });
            HandLayout.LayOut(suit, holder, HandLayout.Arc(suit.Length, radius: 1400, halfAngle: 13), Vector2.One, duration: 0);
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
