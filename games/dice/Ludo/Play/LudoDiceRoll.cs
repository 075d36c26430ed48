namespace SubGames.BoardGames.Ludo;

/// <summary>A seat's die during play: it shakes in when the seat's turn starts, rolls to the drawn number, and shrinks away.</summary>
public sealed class LudoDiceRoll(Die die, float diceRollDur, float showResultSeconds)
{
    public Die mDie { get; } = die;

    public void OnDiceEnable()
    {
        mDie.Settle();
        mDie.ShakeIn(0.4f, strength: 37.5f, vibrato: 40);
    }

    /// <summary>Tumbles blank, lands on the number, shows it for a moment, then plays the roll.</summary>
    public void RollDice(int diceNumber, Action callback) =>
        mDie.Roll(diceNumber, diceRollDur, showsFaces: false).Then(() => mDie.After(showResultSeconds, callback));

    /// <summary>A delayed tween, so that the next shake-in cancels it.</summary>
    public void HideDice() => mDie.ScaleTo(0, 0.3f).Delay(0.3f);
}
