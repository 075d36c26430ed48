/*
 * Builds the command line of a console tool and exits with the code that the chosen verb returns.
 * AddVerb gives a verb its own --game option and an action that hands the parse result and the
 * chosen id, or null, to the verb's delegate. Most delegates pass that id through Games to get the
 * list to run. The chess verb builds its command itself and has no --game.
 */
using System.CommandLine;
using Parlour.App;
using Parlour.Playtest;

string[] gameIds = [.. Catalogue.Games.Select(game => game.Id)];
// Union drops duplicates, so an id that is both a game and a gallery is offered once. An id of a
// gallery alone makes Games return an empty list.
string[] pictureIds = [.. gameIds.Union(Gallery.All.Select(gallery => gallery.Id))];
var root = new RootCommand("Plays Parlour without a window, on a virtual clock.");
var verbose = new Option<bool>("--verbose") { Description = "Print the app's log, one flight at a time." };
var folder = new Option<string>("--out") { Description = "Where the pictures go.", DefaultValueFactory = _ => "artifacts/shots" };
var seeds = new Option<SeedRange>("--seeds")
{
    HelpName = "A..B",
    Description = "Seeds from A to B, or one seed.",
    Arity = ArgumentArity.ExactlyOne,
    DefaultValueFactory = _ => new SeedRange(1, 4),
    CustomParser = result =>
    {
        // Reading the first token without counting relies on the arity of exactly one.
        var range = SeedRange.Parse(result.Tokens[0].Value);
        if (range == null)
            result.AddError($"--seeds takes A..B: whole numbers from 0 to {int.MaxValue}, with A no greater than B.");
        else if (range.Value.IsTooLarge)
            result.AddError($"--seeds takes at most {SeedRange.MostSeeds} seeds at a time.");
        // After an error the value is only a filler, 0..0, since a parse error keeps the verb's
        // action from running.
        return range ?? default;
    },
};

AddVerb("list", "Print the ids of the games.", gameIds, [], (_, id) =>
{
    Games(id).ForEach(game => Console.WriteLine(game.Id));
    return 0;
});
AddVerb("play", "Let each game's pilot play it from the lobby and back.", gameIds, [seeds, verbose], (args, id) =>
    new Sweep(withMonkey: false, args.GetValue(verbose)).Run(Games(id), args.GetValue(seeds)));
AddVerb("monkey", "The same, with random input all along.", gameIds, [seeds, verbose], (args, id) =>
    new Sweep(withMonkey: true, args.GetValue(verbose)).Run(Games(id), args.GetValue(seeds)));
AddVerb("shots", "Save pictures of every screen.", pictureIds, [seeds, folder], (args, id) =>
    Shots.Run(Games(id), id, args.GetValue(seeds), args.GetValue(folder)!));
root.Add(ChessVerb.Command());
AddVerb("bench", "Measure frames, allocation, loading and headless speed.", gameIds, [], (_, id) => Bench.Run(Games(id)));

return root.Parse(args).Invoke();

static List<MiniGameObject> Games(string? id) => [.. Catalogue.Games.Where(game => id == null || game.Id == id)];

void AddVerb(string name, string description, string[] ids, Option[] options, Func<ParseResult, string?, int> run)
{
    var game = new Option<string?>("--game") { HelpName = "ID", Description = "One game only; all by default. 'list' gives the ids." }
        .AcceptOnlyFromAmong(ids);
    var verb = new Command(name, description) { game };
    Array.ForEach(options, verb.Add);
    verb.SetAction(result => run(result, result.GetValue(game)));
    root.Add(verb);
}
