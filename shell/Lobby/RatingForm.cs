/*
 * Shows a rating as stars, a face and a line, and passes clicks out without keeping the rating
 * itself. The constructor leaves the face and stars without sprites, so SetEmojiOnRating must run
 * before the form is seen. RatingManager calls it with 0 on opening, then after each star click
 * with the clicked index plus one.
 */
namespace Lobby;

/// <summary>The inside of the rating popup: a face and a line that follow the five stars, and the submit button.</summary>
public sealed class RatingForm : Node
{
    public const int StarCount = 5;

    private const float StarSize = 128;
    /// <summary>
    /// Wider than StarSize, so the click squares touch while the drawn stars stand 18 apart.
    /// </summary>
    private const float StarStep = 146;
    private const float PopScale = 0.8f;
    private const float PopDuration = 0.3f;

    /// <summary>
    /// Indexed by the rating itself, 0 included, so it needs StarCount + 1 lines.
    /// </summary>
    private static readonly string[] s_ratingITextStr =
    [
        "How many stars would you give us?",
        "Oh no! We are sorry.",
        "We can do better.",
        "Not bad!",
        "Glad you like it!",
        "You made our day!",
    ];

    private readonly Image mEmojiImage;
    private readonly Text mRatingText;
    private readonly Image[] mRatingIStarImages = new Image[StarCount];
    private readonly Button _submit;

    /// <param name="starClicked">Runs with the star's index.</param>
    public RatingForm(Action<int> starClicked, Action submitted)
    {
        Y = -20;
        Add(new Image(ShellArt.Halo, 440, 340) { Y = 170, Color = Palette.Violet.Light.WithAlpha(0.4f) });
        mEmojiImage = Add(new Image(null, 260) { Y = 170 });
        mRatingText = Add(new Text("", Theme.Body) { Y = -15, Width = 780 });
        Add(new Image(Theme.Well with { Radius = 44 }, 790, 170) { Y = -150 });
        // Each pass has its own index for the click handler to capture; a for loop's shared
        // variable would make every star report 5.
        foreach (int index in Enumerable.Range(0, StarCount))
        {
            // The integer division gives 2, so the stars stand at -292, -146, 0, 146 and 292,
            // centred because the count is odd.
            var button = Add(new Button
            {
                Name = $"Star {index + 1}",
                Size = new Vector2(StarStep),
                Position = new Vector2((index - StarCount / 2) * StarStep, -150),
                Clicked = () => starClicked(index),
            });
            mRatingIStarImages[index] = button.Add(new Image(null, StarSize));
        }
        _submit = Add(new Button("Submit", Theme.Primary) { Y = -345, Width = 440, Clicked = submitted });
    }

    /// <summary>Shows the face and line of a rating and lights its stars; 0 is the state before any was chosen.</summary>
    public void SetEmojiOnRating(int rating)
    {
        mEmojiImage.Sprite = ShellArt.Folder[$"Faces/rating{rating}"];
        mRatingText.Content = s_ratingITextStr[rating];
        var submitStyle = rating > 0 ? Theme.Primary : Theme.Secondary;
        (_submit.Interactable, _submit.Face!.Sprite, _submit.Label!.Style) = (rating > 0, submitStyle.Face, submitStyle.Label);
        foreach (var (index, star) in mRatingIStarImages.Index())
            star.Sprite = ShellArt.Folder[index < rating ? "star-on" : "star-off"];
        // A rating of 0 takes no stars, so only the face pops.
        foreach (var popped in mRatingIStarImages.Take(rating).Append(mEmojiImage))
        {
            popped.KillTweens();
            popped.Scale = new Vector2(PopScale);
            popped.ScaleTo(1, PopDuration).Ease(Ease.OutBack);
        }
    }
}
