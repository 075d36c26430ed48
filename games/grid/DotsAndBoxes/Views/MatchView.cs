/*
 * Passes turns and scores from PlayerManager to the header, with the enum's number as the seat
 * index.
 */
namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>What stands around the board: the seats with their scores.</summary>
public sealed class MatchView : Node
{
    public MatchView()
    {
        FillsParent = true;
        // GetValues sorts by number, so PLAYER's look lands in seat 0 and OPPONENT's in seat 1.
        Header = Add(new SeatHeader(Enum.GetValues<PlayerType>().Select(player => PlayerArt.Of(player).Look)));
        Header.SetScore(0, 0);
        Header.SetScore(1, 0);
    }

    public SeatHeader Header { get; }

    public void ToggleIndication(PlayerType player) => Header.ShowTurn((int)player);

    public void UpdateScore(PlayerType player, int score) => Header.SetScore((int)player, score);
}
