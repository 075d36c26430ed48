/*
 * Plays one chat line as a sequence: pop in, hold, pop out, hide. A new line restarts the
 * sequence.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Shows a seat's last line of quick chat for a moment.</summary>
public sealed class ChatBubble : SpeechBubble
{
    private const float ShowTime = 2;
    private const float LongStep = 0.25f;
    private const float ShortStep = 0.15f;

    private readonly GameChatTextBlockManager _block;

    public ChatBubble(SeatLayout seat) : base(seat, GameChatTextBlockManager.BlockWidth) =>
        _block = Body.Add(new GameChatTextBlockManager(new TextStyle(36, Palette.Ink)));

    public void ShowGameChatText(ChatLine line)
    {
        _block.SetText(line);
        if (!Active)
            (Scale, Active) = (Vector2.Zero, true);

        // Without this the previous sequence would run on and hide the new line too soon.
        KillTweens();
        // Popping in takes 0.4 seconds, the wait 2 - 0.25 - 0.15 = 1.6 and popping out another
        // 0.4, so the bubble is gone after 2.4.
        Sequence()
            .Append(this.ScaleTo(1.2f, LongStep))
            .Append(this.ScaleTo(1, ShortStep))
            .Wait(ShowTime - LongStep - ShortStep)
            .Append(this.ScaleTo(1.3f, ShortStep))
            .Append(this.ScaleTo(0, LongStep))
            .Then(Hide);
    }
}
