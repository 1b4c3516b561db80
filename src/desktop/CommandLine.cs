/*
 * Turns the program's arguments into a call to one of four delegates given to the constructor:
 * play, shots, bench or serve. The constructor hangs options, validators and actions on one root
 * command, and Run then parses against it. Custom parsers and validators record errors while
 * parsing, and Run hands any error to Mistake for a single line and returns before an action
 * starts. The actions therefore convert values without checking them again, so each conversion
 * there must stay in step with its validator.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Tessaro.Desktop;

/// <summary>The command line: the game's options, and the hidden tool modes that render scenes to pictures or time them.</summary>
public sealed class CommandLine
{
    /// <summary>The most game servers that can be named: a primary and a secondary.</summary>
    public const int MaxServers = 2;

    /// <summary>Frames each scene runs for in a bench run unless told otherwise.</summary>
    public const int DefaultBenchFrames = 600;

    /// <summary>The longest side of a picture the picture tool renders.</summary>
    public const int MaxShotSide = 8192;

    private readonly Option<string?> _server = new("--server")
    {
        Description = "Game server host names to try, primary first",
        HelpName = "HOST[,HOST]",
    };

    /// <summary>
    /// Stays null when not given, so that GameHost can fall back to Res.PORT for named servers.
    /// WholeNumber refuses 0 and 65536 alike.
    /// </summary>
    private readonly Option<int?> _port = new("--port")
    {
        Description = "The game server's port",
        HelpName = "N",
        CustomParser = r => WholeNumber(r, 1, ushort.MaxValue, "a port number from 1 to 65535"),
    };

    private readonly Option<string?> _data = new("--data")
    {
        Description = "Keep this installation's files in DIR instead of the user's data folder",
        HelpName = "DIR",
    };

    private readonly Argument<string> _shotsFolder = new("DIR") { Description = "Where the pictures are written" };
    private readonly Argument<string[]> _shotsScenes = new("NAME") { Arity = ArgumentArity.ZeroOrMore };

    private readonly Option<string> _shotsSize = new("--size")
    {
        Description = "The pictures' size in pixels",
        HelpName = "WIDTHxHEIGHT",
        DefaultValueFactory = _ => $"{Harness.SceneShots.Width}x{Harness.SceneShots.Height}",
    };

    private readonly Argument<string[]> _benchScenes = new("NAME") { Arity = ArgumentArity.ZeroOrMore };
    /// <summary>
    /// WholeNumber gives null only after adding an error, so the 0 put in its place never reaches
    /// the bench delegate: Run stops at the error first.
    /// </summary>
    private readonly Option<int> _benchFrames = new("--frames")
    {
        HelpName = "N",
        DefaultValueFactory = _ => DefaultBenchFrames,
        CustomParser = r => WholeNumber(r, 1, int.MaxValue, "a number of frames, 1 or more") ?? 0,
    };

    private readonly Option<int> _servePort = new("--port")
    {
        Description = "The port to listen on",
        HelpName = "N",
        DefaultValueFactory = _ => ServeCommand.DefaultPort,
        CustomParser = r => WholeNumber(r, 1, ushort.MaxValue, "a port number from 1 to 65535") ?? 0,
    };

    private readonly Option<string> _serveListen = new("--listen")
    {
        Description = "The address to listen on",
        HelpName = "ADDRESS",
        DefaultValueFactory = _ => "127.0.0.1",
    };

    private readonly Option<string?> _serveData = new("--data")
    {
        Description = "Keep the server's data in DIR/server instead of the user's data folder",
        HelpName = "DIR",
    };

    /// <summary>
    /// Every int is a valid seed, 0 and negatives included, so only null can say that none was
    /// given.
    /// </summary>
    private readonly Option<int?> _serveSeed = new("--seed")
    {
        Description = "Make cards and choices repeatable",
        HelpName = "N",
        CustomParser = r => WholeNumber(r, int.MinValue, int.MaxValue, "a whole number"),
    };

    private readonly Option<double> _servePace = new("--pace")
    {
        Description = "Scale the server's pauses and the house players' thinking; 0 for none",
        HelpName = "X",
        DefaultValueFactory = _ => 1.0,
        CustomParser = Pace,
    };

    private readonly RootCommand _root;

    /// <summary>Wires the game and the two tools to the options that start them.</summary>
    public CommandLine(Func<LaunchOptions, int> play, Func<string, IReadOnlyList<string>, (int Width, int Height), int> shots,
        Func<IReadOnlyList<string>, int, int> bench, Func<ServeOptions, int> serve)
    {
        _server.Validators.Add(result =>
        {
            // A missing value is null and passes. SplitServers returns an empty list when a name
            // is blank, so the lower bound refuses 'a,,b' and the upper bound refuses 'a,b,c',
            // while 'a' and 'a,b' go through.
            if (result.GetValueOrDefault<string?>() is { } value && SplitServers(value) is not { Count: > 0 and <= MaxServers })
                result.AddError($"--server takes one or {MaxServers} host names separated by a comma, not '{value}'");
        });

        var shotsCommand = new Command("shots", "Render scenes to PNG pictures without a display")
        {
            Hidden = true,
        };
        _shotsSize.Validators.Add(result =>
        {
            if (ParseSize(result.GetValueOrDefault<string>()) is null)
                result.AddError($"--size takes a width and a height in pixels from 16 to {MaxShotSide}, as 1024x768, not '{result.GetValueOrDefault<string>()}'");
        });
        // An option the tool doesn't know would otherwise be taken for the folder or a scene's name.
        _shotsFolder.Validators.Add(NoOption);
        _shotsScenes.Validators.Add(NoOption);
        _benchScenes.Validators.Add(NoOption);
        shotsCommand.Options.Add(_shotsSize);
        shotsCommand.Arguments.Add(_shotsFolder);
        shotsCommand.Arguments.Add(_shotsScenes);
        // ParseSize can't give null here, because the --size validator has already made the same
        // call and a text it can't read ends in Run as a mistake. Without NAME arguments the
        // delegate gets an empty list.
        shotsCommand.SetAction(r => shots(r.GetRequiredValue(_shotsFolder), r.GetValue(_shotsScenes) ?? [],
            ParseSize(r.GetValue(_shotsSize))!.Value));

        var benchCommand = new Command("bench", "Time scenes in the real window") { Hidden = true };
        benchCommand.Options.Add(_benchFrames);
        benchCommand.Arguments.Add(_benchScenes);
        benchCommand.SetAction(r => bench(r.GetValue(_benchScenes) ?? [], r.GetValue(_benchFrames)));

        _serveListen.Validators.Add(result =>
        {
            // Only literal addresses pass, so 'localhost' is refused. The same check keeps
            // IPAddress.Parse in the serve action below from throwing.
            if (!System.Net.IPAddress.TryParse(result.GetValueOrDefault<string>(), out _))
                result.AddError($"--listen takes an IP address, not '{result.GetValueOrDefault<string>()}'");
        });
        var serveCommand = new Command("serve", "Run the built-in game server alone, for several game windows");
        serveCommand.Options.Add(_servePort);
        serveCommand.Options.Add(_serveListen);
        serveCommand.Options.Add(_serveData);
        serveCommand.Options.Add(_serveSeed);
        serveCommand.Options.Add(_servePace);
        serveCommand.SetAction(r => serve(new ServeOptions(
            r.GetValue(_servePort),
            System.Net.IPAddress.Parse(r.GetValue(_serveListen)!),
            r.GetValue(_serveData),
            r.GetValue(_serveSeed),
            r.GetValue(_servePace))));

        _root = new RootCommand($"{ProductInfo.Name}, an online Texas Hold'em game");
        _root.Options.Add(_server);
        _root.Options.Add(_port);
        _root.Options.Add(_data);
        _root.Subcommands.Add(serveCommand);
        _root.Subcommands.Add(shotsCommand);
        _root.Subcommands.Add(benchCommand);
        // RootCommand brings its own version option, so it is looked up by type and only its
        // action is replaced; its name and help stay.
        foreach (var option in _root.Options)
            if (option is VersionOption)
                option.Action = new PrintVersion();
        // Without --server the list is empty, which GameHost takes as the sign to start the
        // built-in server; a null port or folder likewise means a default.
        _root.SetAction(r => play(new LaunchOptions(
            r.GetValue(_server) is { } servers ? SplitServers(servers) : [],
            r.GetValue(_port),
            r.GetValue(_data))));
    }

    /// <summary>Parses <paramref name="args"/> and runs what they ask for; a mistake is one line on <paramref name="error"/>.</summary>
    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        var parsed = _root.Parse(args);
        if (Mistake(parsed) is { } mistake)
        {
            error.WriteLine($"{ProductInfo.Command}: {mistake} (see --help)");
            return ExitCodes.Usage;
        }
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>The first mistake on the command line, in the game's words rather than the parser's, or null.</summary>
    private static string? Mistake(ParseResult parsed)
    {
        if (parsed.Errors.Count == 0)
            return null;
        // Stray words are looked at before the error list, so '--prot 80' on the game's command
        // line is reported as unknown option '--prot', whatever other errors came with it.
        if (parsed.UnmatchedTokens is [var token, ..])
            return token.StartsWith('-') ? $"unknown option '{token}'" : $"unexpected argument '{token}'";
        var first = parsed.Errors[0];
        // The token count tells the parser's own complaints apart: an option with no token lacks
        // its value, one with two was repeated, and shots without a folder becomes 'shots needs
        // DIR'. A single refused value, as in '--port 0', falls through to the message that
        // WholeNumber added.
        return first.SymbolResult switch
        {
            OptionResult { Tokens.Count: 0 } option => $"{option.Option.Name} needs a value ({option.Option.HelpName})",
            OptionResult { Tokens.Count: > 1 } option => $"{option.Option.Name} is given more than once",
            ArgumentResult { Tokens.Count: 0, Parent: CommandResult command } argument => $"{command.Command.Name} needs {argument.Argument.Name}",
            // Every other error comes from a validator or parser of ours, in our words.
            _ => first.Message.TrimEnd('.'),
        };
    }

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>, or an error that says what is wanted.</summary>
    private static int? WholeNumber(ArgumentResult result, int least, int most, string wanted)
    {
        var name = OptionName(result);
        if (result.Tokens is not [var token])
        {
            result.AddError($"{name} takes one value: {wanted}");
            return null;
        }
        // Only digits with an optional leading sign are read, whatever the system's culture, so
        // '80.5' and '1,000' fail. A number too large for int fails the parse itself and gets the
        // same error as one outside the range.
        if (int.TryParse(token.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= least && n <= most)
            return n;
        result.AddError($"{name} takes {wanted}, not '{token.Value}'");
        return null;
    }

    private static double Pace(ArgumentResult result)
    {
        const string wanted = "a number of 0 or more, as 0.5 (1 is real time, 0 no pause at all)";
        // With no leading sign or exponent allowed, '-1' and '1e3' are refused, while '0', '.5'
        // and '2' pass. The finite check is still needed, since double.TryParse accepts 'NaN' and
        // turns a number with too many digits into infinity.
        if (result.Tokens is [var token]
            && double.TryParse(token.Value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var pace)
            && double.IsFinite(pace))
            return pace;
        result.AddError($"{OptionName(result)} takes {wanted}, not '{string.Join(" ", result.Tokens.Select(t => t.Value))}'");
        return 0;
    }

    /// <summary>
    /// An option's parser is handed the result of the option's inner argument; the parent result
    /// carries the name the user knows, such as --port.
    /// </summary>
    private static string OptionName(ArgumentResult result) => result.Parent is OptionResult option ? option.Option.Name : result.Argument.Name;

    /// <summary>Refuses a folder or a name that is really an option the command doesn't know.</summary>
    private static void NoOption(ArgumentResult result)
    {
        if (result.Tokens.FirstOrDefault(t => t.Value.StartsWith('-')) is { } option)
            result.AddError($"unknown option '{option.Value}'");
    }

    /// <summary>A width and a height such as "1024x768", or null when <paramref name="value"/> is no such size.</summary>
    private static (int Width, int Height)? ParseSize(string? value)
    {
        // A null value becomes no parts, and the pattern below wants exactly two, so '1024' and
        // '1024x768x2' give null. NumberStyles.None allows digits alone, which rules out signs and
        // spaces, as in '1024 x 768'.
        var parts = value?.Split('x', 'X', '×') ?? [];
        return parts is [var w, var h]
            && int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 16 and <= MaxShotSide && height is >= 16 and <= MaxShotSide
                ? (width, height)
                : null;
    }

    private static List<string> SplitServers(string value)
    {
        // Names are trimmed, so 'a, b' gives a and b. One blank name empties the whole list rather
        // than being dropped; the --server validator relies on this to refuse 'a,' instead of
        // quietly using one host.
        var hosts = value.Split(',', StringSplitOptions.TrimEntries);
        return hosts.Any(string.IsNullOrEmpty) ? [] : [.. hosts];
    }

    /// <summary>Prints the client version rather than the version of whichever assembly happens to be the entry point.</summary>
    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(ProductInfo.Version);
            return ExitCodes.Ok;
        }
    }
}
