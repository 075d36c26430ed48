using Parlour.App;
using Parlour.Playtest;
using SubGames.CardGames.CallBreak;
using SubGames.CardGames.Hearts;
using SubGames.CardGames.Spades;
using playing_card_sdk.Scripts;

namespace Parlour.Tests.Games.Tricks;

/// <summary>What matters on a trick table stays in sight: the human's name beside its fan, and every seat's avatar, name and
/// count under the cards that fly to it.</summary>
public sealed class TrickTableOverlapTests
{
    private const float Gap = 6;

    public static TheoryData<string> TrickGames => ["call-break", "call-bridge", "spades", "hearts", "do-teen-panch", "bhabhi"];

    // The fan's outer card turns its corner out towards the human's avatar: it must keep clear of the name and the count beside it.
    [Theory]
    [InlineData("Call Break")]
    [InlineData("Spades")]
    [InlineData("Hearts")]
    public void AFullFanKeepsClearOfTheHumansNameAndCount(string table)
    {
        using var host = new HeadlessHost(seed: 3);
        var game = table switch
        {
            "Call Break" => CallBreakScene.CallBreakDescriptor,
            "Spades" => SpadesScene.Descriptor,
            _ => HeartsScene.Descriptor,
        };
        var (_, scene) = host.Open<Scene>(game);
        var hand = scene.Descendants().OfType<HumanHandView>().Single();
        var seat = scene.Descendants().OfType<SeatView>().Single(seat => seat.Seat == 0);
        host.RunUntil(() => hand.Cards.Count == 13);
        host.Run(2);

        Node[] signs = [seat.Profile.mPlayerNameHolderGo, .. seat.Children.OfType<Pill>()];
        foreach (var sign in signs.Where(sign => sign.Active))
        {
            foreach (var card in hand.Cards)
                Assert.False(Overlap(Corners(card), Corners(sign), Gap), $"{table}: {card.Name} touches the human's {sign.Name}: {string.Join(" ", Corners(card))}");
        }
    }

    // Once the human takes the queen, its hearts counter steps aside for the queen's: both stay clear of a full fan, of the left
    // seat's cards and of every other seat's avatar, name and counters, so that neither count is hidden.
    [Fact]
    public void TheHumansHeartsCountersKeepClearOfTheCardsWithTheQueensShown()
    {
        using var host = new HeadlessHost(seed: 3);
        var (_, scene) = host.Open<HeartsScene>(HeartsScene.Descriptor);
        var hand = scene.Descendants().OfType<HumanHandView>().Single();
        var seats = scene.Descendants().OfType<HeartsSeatView>().ToList();
        host.RunUntil(() => hand.Cards.Count == 13);
        host.Run(2);
        seats[0].ShowSpadeCount();
        host.Run(1);

        Node[] counters = [seats[0].heartHolderTrans, seats[0].spadeHolderTrans];
        var cards = scene.Descendants().OfType<CardVisual>().Where(card => Driver.IsVisible(card)).ToList();
        var others = seats.Skip(1).SelectMany(seat => (Node[])[seat.Profile, seat.Profile.mPlayerNameHolderGo, seat.heartHolderTrans]);
        foreach (var counter in counters)
        {
            foreach (var node in cards.Concat(others))
                Assert.False(Overlap(Corners(node), Corners(counter), Gap), $"{counter.Name} touches {node.Name}: {string.Join(" ", Corners(counter))} / {string.Join(" ", Corners(node))}");
        }
    }

    // A card that flies to a seat, dealt or won, passes beneath the seat's profile and the signs pinned to it; only the human's
    // own fan lies over them.
    [Theory]
    [MemberData(nameof(TrickGames))]
    public void NoCardOnItsWayLiesOverASeat(string id)
    {
        using var flight = new Flight(Catalogue.Find(id)!, seed: 2);
        int checks = 0;
        flight.Fly(stopWhen: () =>
        {
            if (flight.Host.World.Scenes.Loaded[^1] is not GameScene scene)
                return false;
            var drawn = scene.Descendants().Index().ToDictionary(pair => pair.Item, pair => pair.Index);
            var seats = scene.Descendants().OfType<SeatView>().ToList();
            var hand = seats.Single(seat => seat.Seat == 0).Hand;
            foreach (var card in scene.Descendants().OfType<CardVisual>().Where(card => Driver.IsVisible(card) && !IsUnder(card, hand)))
            {
                if (Ancestors(card).Any(node => node is TablePanel))
                    continue;
                foreach (var seat in seats.Where(seat => Driver.IsVisible(seat.Profile)))
                {
                    if (Overlap(Corners(card), Corners(seat.Profile.mPlayerNameHolderGo), 0) || Overlap(Corners(card), Corners(seat.Profile), 0))
                    {
                        checks++;
                        Assert.True(drawn[card] < drawn[seat], $"{id}: {card.Name} at {card.WorldPosition} lies over seat {seat.Seat}");
                    }
                }
            }
            return scene.Descendants().OfType<SeatView>().Any() && flight.Host.World.Time > 60;
        });
        Assert.True(checks > 0, $"{id}: no card met a seat");
    }

    // A won game's last scoreboard: its confetti falls behind the ribbon, every name and every avatar; Spades' crown keeps
    // clear of the avatars and the names, and the buttons of the wells and the rows above them.
    [Theory]
    [InlineData("spades")]
    [InlineData("call-break")]
    [InlineData("call-bridge")]
    [InlineData("hearts")]
    public void AWonGamesConfettiCrownAndButtonsLeaveTheBoardReadable(string id)
    {
        using var host = new HeadlessHost(seed: 3);
        var (_, scene) = host.Open<Scene>(Catalogue.Find(id)!);
        host.Run(1);
        TablePanel board;
        switch (scene.Descendants().OfType<TablePanel>().First(panel => panel.GetType().Name == "ScoreboardManager"))
        {
            case SubGames.CardGames.Spades.ScoreboardManager spades:
                spades.ShowScoreboard([3, 2, 4, 1], [5, 2, 4, 2], 520, 310, isGameOver: true);
                board = spades;
                break;
            case SubGames.CardGames.CallBreak.ScoreboardManager callBreak:
                callBreak.ShowScoreboard(isGameOver: true, winnerIndex: 0);
                board = callBreak;
                break;
            case SubGames.CardGames.Hearts.ScoreboardManager hearts:
                hearts.ShowScoreboard([40, 80, 102, 90]);
                board = hearts;
                break;
            default:
                throw new InvalidOperationException(id);
        }
        host.RunUntil(() => board.Descendants().OfType<Confetti>().Any(Driver.IsVisible), timeout: 10);
        host.Run(0.5);

        var drawn = board.Descendants().Index().ToDictionary(pair => pair.Item, pair => pair.Index);
        var confetti = board.Descendants().OfType<Confetti>().Where(Driver.IsVisible).ToList();
        Assert.NotEmpty(confetti);
        var read = board.Descendants().Where(node => Driver.IsVisible(node) && node is Ribbon or Text or AvatarDisc or PlayerProfile).ToList();
        Assert.Contains(read, node => node is Ribbon);
        foreach (var (piece, sign) in confetti.SelectMany(piece => read.Select(sign => (piece, sign))))
            Assert.True(drawn[piece] < drawn[sign], $"{id}: the confetti falls over {sign.Name} {(sign as Text)?.Content}");

        if (board is not SubGames.CardGames.Spades.ScoreboardManager)
            return;
        var crown = board.Descendants().OfType<Image>().Single(image => image.Sprite == ShellArt.GoldCrown && Driver.IsVisible(image));
        foreach (var sign in read.Where(node => node is AvatarDisc || (node is Text text && text.Content.Length > 0)))
            Assert.False(Overlap(Corners(crown), Corners(sign), Gap), $"the crown touches {sign.Name} {(sign as Text)?.Content}");
        var wells = board.Descendants().OfType<Image>().Where(image => image.Parent is TitledPanel && image.Size == new Vector2(600, image.Size.Y) && Driver.IsVisible(image));
        var buttons = board.Descendants().OfType<Button>().Where(Driver.IsVisible).ToList();
        Assert.NotEmpty(buttons);
        foreach (var (well, button) in wells.SelectMany(well => buttons.Select(button => (well, button))))
            Assert.False(Overlap(Corners(well), Corners(button), Gap), $"{button.Name} sits on a well's edge");
    }

    private static bool IsUnder(Node node, Node ancestor) => Ancestors(node).Contains(ancestor);

    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
    }

    private static Vector2[] Corners(Node node) =>
        [.. ((Vector2[])[new(0, 0), new(1, 0), new(1, 1), new(0, 1)]).Select(corner => node.ToWorld((corner - node.Pivot) * node.ActualSize))];

    // Two convex outlines overlap unless some edge's normal parts them by more than the gap.
    private static bool Overlap(Vector2[] a, Vector2[] b, float gap)
    {
        foreach (var outline in (Vector2[][])[a, b])
        {
            for (int i = 0; i < outline.Length; i++)
            {
                var edge = outline[(i + 1) % outline.Length] - outline[i];
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                float aMin = a.Min(p => Vector2.Dot(p, axis)), aMax = a.Max(p => Vector2.Dot(p, axis));
                float bMin = b.Min(p => Vector2.Dot(p, axis)), bMax = b.Max(p => Vector2.Dot(p, axis));
                if (aMax + gap <= bMin || bMax + gap <= aMin)
                    return false;
            }
        }
        return true;
    }
}
