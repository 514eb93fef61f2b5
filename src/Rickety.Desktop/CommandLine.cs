/*
 * Turns the argument array into a GameOptions, or into null when there is nothing to run. Parse
 * builds the command tree, lets System.CommandLine match the arguments to it, then deals with
 * errors, help, the two subcommands and ordinary play in that order. The options and subcommands
 * are static objects shared by every tree BuildCommand makes, and they serve as the keys for
 * reading values and recognising the chosen command. The custom parsers check ranges and record
 * errors with AddError, and PlayerMessage rewords some messages before they are printed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Rickety.Engine.Raylib;

namespace Rickety.Desktop;

/// <summary>Parses the command line into <see cref="GameOptions"/>; a mistake gives a message, the usage and exit code 2.</summary>
public static class CommandLine
{
    public const int UsageExitCode = 2;

    private static readonly Option<string?> DataDir = new("--data-dir") { Description = "Persistent data folder (saves, stored settings, log).", HelpName = "DIR" };
    private static readonly Option<string?> Scene = new("--scene") { Description = "Start in this scene instead of the start scene.", HelpName = "NAME" };
    /// <summary>
    /// Left out, the option reads as null, which keeps it apart from an explicit 0.
    /// </summary>
    private static readonly Option<int?> Level = new("--level") { Description = "Select flat level N before the first scene loads.", HelpName = "N", CustomParser = r => ParseInt(r, min: 0) };
    private static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window (fixed 1/60 s frames, nothing drawn)." };
    private static readonly Option<int?> Frames = new("--frames") { Description = "Quit after N frames.", HelpName = "N", CustomParser = r => ParseInt(r, min: 1) };
    private static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Write a PNG of the last frame (window only).", HelpName = "FILE" };
    private static readonly Option<string?> InputFile = new("--input") { Description = "Scripted input: lines of 'FRAME CONTROL VALUE' (see README).", HelpName = "FILE" };
    private static readonly Option<string?> Result = new("--result") { Description = "Headless play of --level N: write its result as JSON here.", HelpName = "FILE" };
    private static readonly Option<string?> ReplayFile = new("--replay") { Description = "Play a recorded replay (in a window, or headless with --result).", HelpName = "FILE" };
    private static readonly Option<int?> Character = new("--character") { Description = "With --result: play as character N (0 is the first of the character list).", HelpName = "N", CustomParser = r => ParseInt(r, min: 0) };
    private static readonly Option<int?> Fps = new("--fps") { Description = "Present N frames a second instead of the display's rate (window only).", HelpName = "N", CustomParser = r => ParseInt(r, min: 1) };
    /// <summary>
    /// ParseInt returns null only after adding an error, and Parse stops on errors, so the fallback
    /// 0 never stands in for a mistyped seed.
    /// </summary>
    private static readonly Option<int> Seed = new("--seed") { Description = "Seed of the random generator.", HelpName = "N", CustomParser = r => ParseInt(r, min: int.MinValue) ?? 0 };
    private static readonly Option<bool> Verbose = new("--verbose") { Description = "Print every log line on the console, not only warnings and errors (the log file always has them all)." };
    private static readonly Option<bool> FullScreen = new("--fullscreen") { Description = "Open full screen (F11 toggles)." };
    private static readonly Option<(int, int)?> Size = new("--size") { Description = "Window size, default 1280x720.", HelpName = "WxH", CustomParser = ParseSize };
    private static readonly Option<int?> Msaa = new("--msaa") { Description = "Samples a pixel, 0 or 4 (stored; default 4, none on a software renderer).", HelpName = "0|4", CustomParser = ParseMsaa };
    private static readonly Option<string?> FrameTimes = new("--frame-times") { Description = "Write each frame's update, draw and present times (ms) to this file (window only).", HelpName = "FILE" };
    private static readonly Option<int?> Port = new("--port") { Description = "Port on 127.0.0.1, default 8765.", HelpName = "N", CustomParser = r => ParseInt(r, min: 1, max: ushort.MaxValue) };
    private static readonly Option<int?> ShowAds = new("--show-ads") { Description = "The show_ads value answered: 1 shows adverts, 0 none (default 1).", HelpName = "N", CustomParser = r => ParseInt(r, min: 0, max: 1) };
    /// <summary>
    /// Static fields initialise in textual order, so Port and ShowAds have to stay above this line;
    /// otherwise nulls would be added to the command.
    /// </summary>
    private static readonly Command ServeAds = new("serve-ads", "Run the local ad-settings endpoint the game asks at start-up.") { Port, ShowAds };
    private static readonly Command ValidateLevels = new("validate-levels", "Build every shipped level and report what is wrong with it; exit 1 if any is.");

    /// <summary>Parses <paramref name="args"/>; on failure writes the errors and the usage to <paramref name="error"/> and returns null.</summary>
    public static GameOptions? Parse(string[] args, TextWriter error, out bool helpShown)
    {
        helpShown = false;
        var root = BuildCommand();
        var result = root.Parse(args);
        // Errors are dealt with first, so the values read further down have passed their custom
        // parsers.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors)
                error.WriteLine($"rickety: {PlayerMessage(e)}");
            error.WriteLine();
            WriteUsage(error);
            return null;
        }
        // The library's own action answers these on standard output. A mistake also returns null,
        // so helpShown is what tells the caller the two apart.
        if (args.Any(a => a is "-h" or "--help" or "-?" or "--version"))
        {
            helpShown = true;
            result.Invoke(new InvocationConfiguration { Output = Console.Out });
            return null;
        }
        // Compared by reference, which works because BuildCommand puts this same object in the
        // tree.
        if (result.CommandResult.Command == ValidateLevels)
            return new GameOptions { ValidateLevels = true };
        if (result.CommandResult.Command == ServeAds)
            return new GameOptions { ServeAds = new ServeAdsOptions(result.GetValue(Port) ?? 8765, result.GetValue(ShowAds) ?? 1) };
        var size = result.GetValue(Size);
        return new GameOptions
        {
            DataDir = result.GetValue(DataDir),
            Scene = result.GetValue(Scene),
            Level = result.GetValue(Level),
            Headless = result.GetValue(Headless),
            Frames = result.GetValue(Frames),
            ScreenshotPath = result.GetValue(Screenshot),
            InputPath = result.GetValue(InputFile),
            ResultPath = result.GetValue(Result),
            ReplayPath = result.GetValue(ReplayFile),
            Character = result.GetValue(Character),
            FrameRate = result.GetValue(Fps),
            Seed = result.GetValue(Seed),
            FullScreen = result.GetValue(FullScreen),
            Verbose = result.GetValue(Verbose),
            Msaa = result.GetValue(Msaa),
            FrameTimesPath = result.GetValue(FrameTimes),
            Width = size?.Item1 ?? 1280,
            Height = size?.Item2 ?? 720,
        };
    }

    /// <summary>
    /// Parses a lone --help on a newly built tree, so the usage after a mistake comes from the same
    /// descriptions as the help text but goes to the given writer.
    /// </summary>
    public static void WriteUsage(TextWriter writer)
        => BuildCommand().Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer, Error = writer });

    private static RootCommand BuildCommand()
    {
        var root = new RootCommand("Rickety Ride: a physics driving game with a rag-doll rider.");
        foreach (var option in new Option[] { DataDir, Scene, Level, Headless, Frames, Screenshot, InputFile, Result, ReplayFile, Character, Fps, Seed, FullScreen, Size, Msaa, FrameTimes, Verbose })
            root.Options.Add(option);
        root.Subcommands.Add(ServeAds);
        root.Subcommands.Add(ValidateLevels);
        // The actions do nothing, because Parse reads the chosen command from the result and
        // invokes it only for help or version.
        ValidateLevels.SetAction(_ => 0);
        // Playing is what the bare command does; serve-ads is the only subcommand.
        root.SetAction(_ => 0);
        ServeAds.SetAction(_ => 0);
        return root;
    }

    private static int? ParseInt(ArgumentResult r, int min, int max = int.MaxValue)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        // The style allows a leading sign but no spaces, separators or decimals, so -5 can be a
        // seed while 1,000 is refused.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max)
            return v;
        // The arms are tried in order. --seed has int.MinValue as its minimum and takes the first,
        // though its maximum would fit the second too; --level gives "a whole number of 0 or
        // more", and --port gives "a whole number from 1 to 65535".
        var range = (min, max) switch
        {
            (int.MinValue, _) => "a whole number",
            (_, int.MaxValue) => $"a whole number of {min} or more",
            _ => $"a whole number from {min} to {max}",
        };
        // PlayerMessage looks for the option name followed by "takes", so the two wordings have to
        // change together.
        r.AddError($"{OptionName(r)} takes {range}, not '{text}'.");
        return null;
    }

    /// <summary>The parser's own wording names its internals; a player reads a plain sentence instead.</summary>
    private static string PlayerMessage(ParseError e)
    {
        // No tokens means the option was given without its value. A message that already says what
        // the option takes is not replaced by this check.
        if (e.SymbolResult is OptionResult { Tokens.Count: 0 } option && !e.Message.Contains(option.Option.Name + " takes", StringComparison.Ordinal))
            return $"{option.Option.Name} needs a value.";
        // The same mistake can be reported on the option's argument instead of the option, so the
        // parent is examined here.
        if (e.SymbolResult is ArgumentResult { Parent: OptionResult { Tokens.Count: 0 } empty })
            return $"{empty.Option.Name} needs a value.";
        // Keeps the message from its first quote on: one that starts with Unrecognized and ends in
        // '--foo'. becomes "'--foo' is not an option or command of this game", without the full
        // stop.
        var quoted = e.Message.IndexOf('\'', StringComparison.Ordinal);
        if (e.Message.StartsWith("Unrecognized", StringComparison.Ordinal) && quoted >= 0)
            return $"{e.Message[quoted..].TrimEnd('.')} is not an option or command of this game; they are listed below.";
        return e.Message;
    }

    private static string OptionName(ArgumentResult r) => r.Parent is OptionResult option ? option.Option.Name : "the option";

    private static int? ParseMsaa(ArgumentResult r)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        // Only bare digits parse, so a sign or a space is refused before the number is looked up
        // in MsaaChoice.Allowed.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && MsaaChoice.Allowed.Contains(v))
            return v;
        r.AddError($"'{text}' is not a sample count of 0 or 4 (option --msaa).");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult r)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        // 1280x720 and 1280X720 both give two parts. 1280 gives one and 1280x720x2 three, so both
        // are refused, as is 300x200, which is below the minimums.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 320 and <= 16384 && h is >= 240 and <= 16384)
            return (w, h);
        r.AddError($"--size takes a window size WxH from 320x240 to 16384x16384 (for example 1280x720), not '{text}'.");
        return null;
    }
}
