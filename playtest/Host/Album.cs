namespace Parlour.Playtest;

/// <summary>The pictures of one id: the first of each moment is saved as ID-MOMENT.png.</summary>
public sealed class Album(string folder, string id)
{
    private readonly HashSet<string> _moments = [];

    public int Count => _moments.Count;

    public bool Has(string moment) => _moments.Contains(moment);

    public void Take(HeadlessHost host, string moment)
    {
        if (_moments.Add(moment))
            host.SavePicture(Path.Combine(folder, $"{id}-{moment}.png"));
    }
}
