/*
 * Holds the program's whole usage text as one compile-time constant and prints it on request.
 * Nothing here parses arguments: the caller looks for the option and then calls the parameterless
 * print method, which reports success because asking for help is no error. The text is written by
 * hand and not built from the commands, so a changed option, default or command has to be edited
 * here as well as where it is parsed. The game command's error for bad host options sends the user
 * to this text.
 */
namespace Ostrivel.Desktop.Commands;

/// <summary><c>--help</c> (or <c>-h</c> first): every command, option and switch of the program, on standard output.</summary>
public static class HelpCommand
{
    /// <summary>Asks for the usage wherever it stands; <c>-h</c> does so as the first word.</summary>
    public const string Option = "--help";

    /// <summary>
    /// A raw string literal: the indentation of the closing quotes is cut from each line, so the
    /// text must stay at least that far to the right or it no longer compiles. Quotes such as those
    /// around "all accepted" need no escape, and $XDG_DATA_HOME is printed as it stands because the
    /// literal is not interpolated. The level commands and perft carry usage texts of their own
    /// that their errors print, so a change to their options belongs in both places.
    /// </summary>
    public const string Text = """
        usage: ostrivel [options]                  start the game (the first puzzle level not yet solved)
               ostrivel <tool command> [options]   run one of the tool commands below

        Game options:
          --data-dir <dir>            keep the consent answer, the event journal, the savegame, the
                                      notifications and the preferences in <dir> (the game and the demos)
          --screenshot <file.png>     run some frames, save the window as a PNG and quit (the game and the demos)
          --frames <n>                frames to run before the screenshot (60 when left out)
          --accept-all-consent        with --screenshot: settle consent as "all accepted" when no answer is
                                      stored, without the dialog (and store none)
          --headless                  run without a window until the game quits or gets Ctrl+C, SIGTERM or SIGHUP
          --clock <instant>           start the game's clock at an ISO 8601 instant, e.g. 2027-01-07T10:00:00Z
          --editor                    add the level editor; it reads and writes the repository's content/
          --help, -h                  print this text

        Tool commands:
          demo                        what the engine layer draws
          views-demo                  the framework's views on the real canvas, run by the game's own trees
          board-demo [--level Puzzle_12 | --board 8x8] [--state marks|lost|win] [--pieces] [--frame-stats]
                                      the board views on a level's squares without play
          pieces-demo [--3d] [--blur] the piece views on a small board
          screen-demo [--stage start|waiting|win] [--backdrop #RRGGBB]
                                      the play screen over a made-up level
          ads-demo [--show rewarded|interstitial]
                                      the desktop ad network's overlays and banner
          render pieces [--content <dir>]
                                      redraw the piece atlas and sprites (needs a display, e.g. xvfb-run -a)
          render icons [--out <folder>] [--size <16..2048>]
                                      redraw the icons
          render thumbnails [--mode Puzzle|Event] [--content <dir>]
                                      redraw the level thumbnail atlases
          perft <depth> <position text | file>
                                      count the leaves of the legal-move tree (without arguments: the format)
          levels import <text file> --mode Puzzle|Daily [--content <dir>] [--verbose]
          levels import <text file> --mode Event --pack <n> [--content <dir>]
                                      prove every level of a text and write the records into content/
          levels flip <in> <out>      write the text mirrored, with the colours swapped
          levels check [--content <dir>]
                                      prove every shipped level again
          levels rehint <level>... [--content <dir>]
                                      compute and prove the hints of shipped levels (Puzzle/Puzzle_178) again

        Switches read at start (environment variables):
          OSTRIVEL_DATA_DIR=<dir>     the data folder (else $XDG_DATA_HOME/ostrivel, else ~/.local/share/ostrivel)
          OSTRIVEL_ADS=nofill|loadfail|displayfail
                                      how the desktop ad network fails
          OSTRIVEL_ADS_LATENCY=<seconds>
                                      how long the desktop ad network takes to answer
          OSTRIVEL_CONNECTION_URL=<url>
                                      the page the connection check probes
          OSTRIVEL_CONNECTION_PROBE=off
                                      no probe: the game counts as offline

        Without a display (a server, a plain container) run the window under xvfb-run -a, or use --headless.
        """;

    /// <summary>
    /// Takes no arguments, since the text is the same whatever else stood on the command line. The
    /// result is the process exit code, 0, so a script can tell a request for help from a refused
    /// command.
    /// </summary>
    public static int Run()
    {
        // The literal ends without a line break after its last line; WriteLine supplies it, so the
        // shell prompt starts on a fresh line.
        Console.Out.WriteLine(Text);
        return 0;
    }
}
