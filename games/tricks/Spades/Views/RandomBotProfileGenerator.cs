namespace SubGames.CardGames.Spades;

/// <summary>Two fixed lists of bot names, and the offsets into them that are drawn once a run, when the first Spades table
/// starts.</summary>
public sealed class RandomBotProfileGenerator : Component
{
    public static readonly IReadOnlyList<string> RandomMaleNames =
    [
        "Aarav", "Rohan", "Kabir", "Vikram", "Arjun", "Dev", "Ishan", "Kunal", "Manav", "Nikhil", "Omar", "Pranav", "Rahul", "Sahil",
        "Tarun", "Uday", "Varun", "Yash", "Zain", "Akash", "Kiran", "Arya", "Robin", "Jordan", "Sam", "Bilal", "Chirag", "Dhruv",
        "Farhan", "Gautam", "Harsh", "Imran", "Karan", "Lalit", "Mohit", "Naveen", "Ojas", "Parth", "Ravi", "Sameer", "Tanmay",
        "Vivek", "Max", "Leo", "Rocky", "Neel", "Bobby J", "Ace7", "Alex", "Sunny", "Ashu", "Jas", "Ravi",
    ];

    public static readonly IReadOnlyList<string> RandomFemaleNames =
    [
        "Priya", "Ananya", "Diya", "Meera", "Sara", "Nisha", "Kiran", "Arya", "Robin", "Jordan", "Sam", "Alex", "Sunny", "Ashu",
        "Jas", "Riya", "Tara", "Zoya", "Kavya", "Lily",
    ];

    /// <summary>The avatars that the male names go with.</summary>
    public IReadOnlyList<Sprite> maleSprites { get; init; } = [.. Enumerable.Range(1, 6).Select(i => ShellArt.Folder[$"Avatars/male{i}"])];

    public Offsets Drawn => World.State<Offsets>();

    protected override void OnStarted()
    {
        var offsets = World.State<Offsets>();
        if (offsets.IsDrawn)
            return;

        offsets.randomSpriteIndex = World.Random.Range(0, maleSprites.Count);
        offsets.randNameIndex = World.Random.Range(0, RandomMaleNames.Count);
        offsets.IsDrawn = true;
    }

    /// <summary>What the first generator of the run drew, kept for the rest of it.</summary>
    public sealed class Offsets
    {
        public bool IsDrawn { get; set; }

        public int randomSpriteIndex { get; set; }

        public int randNameIndex { get; set; }
    }
}
