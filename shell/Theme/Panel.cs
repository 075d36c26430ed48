namespace Commons;

/// <summary>A raised surface that the pointer does not get through.</summary>
public class Panel : Image
{
    public Panel(float width, float height) : base(Theme.Surface, width, height) => TakesInput = true;
}
