/*
 * Keeps the command-line help as one compile-time string, with no parsing or formatting of its
 * own; the defaults and exit codes it quotes are defined in Options, ClickRequest and ExitCodes,
 * and nothing links the two, so a change there has to be repeated here by hand.
 */
namespace FixShine.Desktop.Cli;

/// <summary>The help text printed by --help and on a bad command line.</summary>
public static class Usage
{
    /// <summary>
    /// The closing quotes set the margin: their eight leading spaces are cut from each line, so an
    /// option indented by ten prints with two, and text indented by less than eight does not
    /// compile. The string ends without a line break. The literal is not interpolated, so 540x960,
    /// the click delay of 2 and the seed of 1 are plain copies of DefaultWidth, DefaultHeight,
    /// DefaultSeconds and Seed's initial value.
    /// </summary>
    public const string Text = """
        Fix & Shine Garage

        Usage: FixShine [options]

          --data-dir DIR       keep progress, log and sprite cache in DIR
          --no-ads             ad networks never load
          --mute               silence this run (the stored sound setting is kept)
          --window WxH         window size in pixels (default 540x960)
          --fullscreen         start fullscreen (F11 toggles)
          --reset-progress     delete every saved key before starting
          --verbose            print the game's log lines on the console
          --headless           no window: run the loop as fast as possible with recording services
          --autoplay           the built-in player plays from wherever the save stands
          --until STATE        stop when STATE is reached: car-complete, bus-complete, cycle
          --scene NAME         start in scene NAME
          --frames N           stop after N frames (headless: N logic steps)
          --screenshots DIR    write a PNG per scene reached (after it settles) and per click
          --click PATH[@SEC]   click the canvas object at hierarchy PATH after SEC seconds
                               (default 2), e.g. --click Canvas/Settings@3; repeatable; with
                               --screenshots a shot "<Scene>-<name>" follows each click;
                               with --headless SEC counts game seconds
          --seed N             seed of the game's randomness (default 1)
          --record FILE        write the run's seed, starting save and every input to FILE
          --replay FILE        play FILE's recorded run back (windowed or --headless) on a copy
                               of its starting save; ends with the recorded run's state line
          -h, --help           show this text

        Keys: F11 or Alt+Enter fullscreen, Esc closes the open panel or goes back,
        Enter or Space presses the one play, next or continue button on screen.
        Exit codes: 0 done, 2 bad command line, 3 asked for something this build lacks.
        """;
}
