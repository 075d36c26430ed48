using playing_card_sdk.Scripts;
using SubGames.CardGames.Solitaire;

namespace Parlour.Tests.Games.Puzzles;

/// <summary>Solitaire positions as text: "(2h) 9s | Kd" is two columns, the first with a hidden card.</summary>
internal static class SolitaireDiagram
{
    public static string NameOf(SolitaireCard card) => $"{"A23456789TJQK"[card.Value - 1]}{"shcd"[(int)card.CardType]}";

    /// <summary>A game from text. <paramref name="home"/> names each foundation's top card, as "6s 7h".</summary>
    public static Klondike Parse(string columns, string deck = "", int drawn = 0, string home = "")
    {
        var pack = CardsHelper.GetCards().Select(card => new SolitaireCard(card.CardType, card.Value)).ToDictionary(NameOf);
        var game = new Klondike(Words(deck).Select(name => pack[name]));
        game.Deck.Show(drawn);
        Fill(game, columns, name => pack[name]);
        foreach (var (top, slot) in Words(home).Select((name, slot) => (pack[name], slot)))
        {
            foreach (var card in pack.Values.Where(card => card.CardType == top.CardType && card.Value <= top.Value).OrderBy(card => card.Value))
                game.Foundations.AddCardToSlot(card, slot);
        }
        return game;
    }

    /// <summary>Lays a dealt game out afresh. The cards that the diagram leaves out go to the stock, after the waste.</summary>
    public static void Arrange(this SolitaireScene scene, string columns, string waste = "")
    {
        var game = scene.Game;
        foreach (var column in game.Tableau.Columns)
        {
            while (column.Top is { } card)
            {
                column.RemoveCard(card);
                game.Deck.AddCard(card);
            }
        }
        game.Deck.Show(0);
        Fill(game, columns, Take);
        foreach (string name in Words(waste))
            game.Deck.AddCard(Take(name));
        scene.Board.ShowBoard();
        scene.Board.mDeckManager.HideAllCards();

        SolitaireCard Take(string name)
        {
            game.Deck.RemoveCard(scene.Find(name));
            return scene.Find(name);
        }
    }

    public static SolitaireCard Find(this SolitaireScene scene, string name) => scene.Pack.Cards.Single(card => NameOf(card) == name);

    private static void Fill(Klondike game, string columns, Func<string, SolitaireCard> take)
    {
        foreach (var (column, names) in game.Tableau.Columns.Zip(columns.Split('|')))
        {
            foreach (string name in Words(names))
            {
                column.AddCard(take(name.Trim('(', ')')));
                column.Top!.IsFaceUp = name[0] != '(';
            }
        }
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
