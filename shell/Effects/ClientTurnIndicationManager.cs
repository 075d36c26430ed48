/*
 * Shows and hides the turn banner around the resting place that OnCreated records, so the banner
 * must be positioned before it is created.
 */
namespace Commons;

/// <summary>A "Your Turn" banner that fades in and nudges out and back once.</summary>
public sealed class ClientTurnIndicationManager : Image
{
    private const float MoveDuration = 0.35f;

    private Vector2 _orgPos;

    public ClientTurnIndicationManager() : base(Palette.Gold.Slab(Box.Round, 0, 8), 320, 76)
    {
        (Active, Opacity) = (false, 0);
        Add(new Text("Your Turn", Theme.Primary.Label with { Size = 44 }));
    }

    public Vector2 mPosOffset { get; init; } = new(0, 40);

    public void ToggleTurnIndication(bool isActive)
    {
        // Stops a fade or nudge still under way, which would otherwise pull against the new one.
        KillTweens();
        if (!isActive)
        {
            this.FadeOut(MoveDuration);
            return;
        }
        (Position, Active) = (_orgPos, true);
        // Opacity is not reset, so a banner called back while fading out brightens from where it
        // was.
        this.FadeTo(1, MoveDuration);
        Sequence().Append(this.MoveTo(_orgPos + mPosOffset, MoveDuration)).Append(this.MoveTo(_orgPos, MoveDuration));
    }

    protected override void OnCreated() => _orgPos = Position;
}
