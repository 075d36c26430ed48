/*
 * The result of a position; Search scores OPPONENT as WinValue, CLIENT as -WinValue.
 */
namespace SubGames.BoardGames.Checkers;

public enum Winner
{
    NONE,
    CLIENT,
    OPPONENT,
}
