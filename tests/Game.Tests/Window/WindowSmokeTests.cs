/*
 * Runs the program for 300 frames and judges the last picture by its size and spread of colours,
 * not against a stored image. The static helpers serve the other window tests as well: HasDisplay
 * decides before a run whether to try, RunProgram starts the program and collects its output,
 * NoDisplayAfterAll spots a run that failed only for want of a display, and Analyse measures a
 * picture.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Rl = Raylib_cs.Raylib;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>Starts the real program in a window for a few hundred frames and checks the picture it saved.</summary>
public class WindowSmokeTests
{
    private readonly ITestOutputHelper output;

    public WindowSmokeTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void The_program_draws_a_real_picture_in_a_window()
    {
        if (!HasDisplay())
        {
            output.WriteLine("Skipped: no display to open a window on (CI runs this under xvfb-run).");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("fs-smoke-");
        try
        {
            var shot = Path.Combine(dir.FullName, "last frame.png");
            // The picture's name contains a space, so the path has to reach the program as one
            // argument, which ArgumentList takes care of.
            var (code, log) = RunProgram("--frames", "300", "--fixed-step", "--seed", "7", "--screenshot", shot, "--profile-dir", dir.FullName);
            output.WriteLine(log);
            if (NoDisplayAfterAll(code, log))
            {
                output.WriteLine("Skipped: the display could not be opened.");
                return;
            }
            Assert.Equal(0, code);
            Assert.True(File.Exists(shot), "no screenshot was written");

            var (width, height, distinct, commonest) = Analyse(shot);
            Assert.Equal((1280, 720), (width, height));
            Assert.True(distinct >= 50, $"only {distinct} distinct colours: not a picture");
            Assert.True(commonest < 0.6, $"one colour covers {commonest:P0} of the frame");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Windows and macOS are taken to have a display. Elsewhere only the variable is looked at, so
    /// a true result can still end in a failed opening, which NoDisplayAfterAll catches.
    /// </summary>
    internal static bool HasDisplay() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Both the exit code and the message must match, so a program that ends with 1 for another
    /// reason still fails its test.
    /// </summary>
    internal static bool NoDisplayAfterAll(int code, string log) => code == 1 && (log.Contains("No display") || log.Contains("could not be opened"));

    internal static (int Code, string Log) RunProgram(params string[] args)
    {
        var dll = typeof(FrontlineStrike.App.Program).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Reading starts before the wait, because a program stuck on a full output pipe would run
        // into the time limit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish within two minutes");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Size, number of distinct colours and the share of the most common one.</summary>
    internal static (int, int, int, double) Analyse(string png)
    {
        var image = Rl.LoadImage(png);
        try
        {
            // A file that cannot be loaded gives an image of zero width; stopping here also keeps
            // Max below from running on an empty dictionary.
            Assert.True(image.Width > 0, "the screenshot is not a readable PNG");
            var counts = new Dictionary<int, int>();
            int n = image.Width * image.Height;
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Rl.GetImageColor(image, x, y);
                    // Alpha is left out, so pixels that differ only in transparency count as one
                    // colour.
                    int key = (c.R << 16) | (c.G << 8) | c.B;
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                }
            // At 1280×720 there are 921600 pixels, so the callers' limit of 0.6 is reached when
            // one colour fills 552960. The cast avoids integer division, which would give 0 for
            // nearly every picture.
            return (image.Width, image.Height, counts.Count, counts.Values.Max() / (double)n);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
