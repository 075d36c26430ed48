namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>Holds the chosen letter, which serves both sides, and offers it to the box that is pressed.</summary>
public sealed class InputHandler(Board board) : Component
{
    private const float RecolorDuration = 0.35f;

    // Until play starts it is not the client's turn.
    private Swatch _activeColors = SosScene.Looks[1].Swatch;

    public event Action<GridPos, Letter>? BoxChosen;

    public required GridManager mGridManager { get; init; }

    public required IReadOnlyList<LetterButton> mLetterButtons { get; init; }

    public Letter PlacingLetter { get; private set; } = Letter.S;

    /// <summary>Whether presses on boxes count. The letter can be changed at any time.</summary>
    public bool mIsClickable { get; private set; }

    public void OnTurnChange(Swatch activeColors, bool isClickable)
    {
        (_activeColors, mIsClickable) = (activeColors, isClickable);
        Refresh(RecolorDuration);
    }

    public void OnLetterClick(Letter letter)
    {
        PlacingLetter = letter;
        Refresh(RecolorDuration);
    }

    protected override void OnStarted()
    {
        foreach (var button in mLetterButtons)
            button.Clicked = () => OnLetterClick(button.Letter);
        foreach (var (boxPos, box) in mGridManager.Boxes)
            box.On.Press = _ => OnMouseClick(boxPos);
        Refresh(0);
    }

    private void OnMouseClick(GridPos boxPos)
    {
        if (mIsClickable && board[boxPos] == null)
            BoxChosen?.Invoke(boxPos, PlacingLetter);
    }

    private void Refresh(float duration)
    {
        foreach (var button in mLetterButtons)
            button.Recolor(button.Letter == PlacingLetter ? _activeColors : null, duration);
        foreach (var box in mGridManager.Boxes.Values)
            box.Offer(mIsClickable ? PlacingLetter : null);
    }
}
