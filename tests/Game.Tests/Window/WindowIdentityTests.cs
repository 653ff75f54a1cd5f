/*
 * Starts the program as a separate process and compares the title and icon its window publishes on
 * the X display with AppVersion and GameIcon. WindowOf polls the window list until a window
 * belonging to that process shows up, and the test then reads the window's properties by id. All
 * queries go through Run, which starts a command line tool and returns its exit code and text. The
 * program is still running while it is inspected, so the test ends it itself before clearing its
 * profile folder.
 */
using System.Diagnostics;
using System.Globalization;
using FrontlineStrike.App;
using FrontlineStrike.Content.Art;
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// What the desktop shows of the running program, read the way a window manager reads it (X11
/// properties through xprop): the title with the version, and the painted icon.
/// </summary>
public class WindowIdentityTests
{
    private readonly ITestOutputHelper output;

    public WindowIdentityTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void The_window_carries_the_title_with_the_version_and_the_painted_icon()
    {
        // Run gives code -1 when a tool cannot be started, so asking xprop for its version also
        // tells whether it is installed.
        if (!OperatingSystem.IsLinux() || !WindowSmokeTests.HasDisplay() || Run("xprop", "-version").Code != 0)
        {
            output.WriteLine("Skipped: needs X11 with xprop and xwininfo (CI installs x11-utils and runs under xvfb-run).");
            return;
        }
        var profile = Directory.CreateTempSubdirectory("fs-identity-");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The frame count only has to outlast the checks below; the finally block kills the
        // program long before it would be reached.
        foreach (var a in new[] { typeof(Program).Assembly.Location, "--frames", "100000", "--profile-dir", profile.FullName }) psi.ArgumentList.Add(a);
        using var program = Process.Start(psi)!;
        // Empty handlers keep both pipes drained. With redirected output that nobody reads, a full
        // pipe would block the program in the middle of a write.
        program.OutputDataReceived += (_, _) => { };
        program.ErrorDataReceived += (_, _) => { };
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        try
        {
            var window = WindowOf(program, TimeSpan.FromSeconds(60));
            Assert.True(window is not null, "the program's window did not appear");
            output.WriteLine($"window {window} of process {program.Id}");
            // With -notype xprop leaves out the property's type, so the line is exactly name,
            // equals sign and quoted value.
            Assert.Equal($"_NET_WM_NAME = \"Frontline Strike {AppVersion.Current}\"", Run("xprop", "-id", window, "-notype", "_NET_WM_NAME").Output.Trim());

            // _NET_WM_ICON is width, height, then one ARGB number per pixel, row by row.
            // The icon is set just after the window opens, so the window can show before it has one.
            var icon = Run("xprop", "-id", window, "-notype", "32c", "_NET_WM_ICON").Output;
            // While the property is missing, xprop's reply holds no equals sign, so that sign
            // marks the icon's arrival. The wait gives up after ten seconds and the assertion
            // below reports the last reply.
            for (var until = DateTime.UtcNow.AddSeconds(10); !icon.Contains('=') && DateTime.UtcNow < until; Thread.Sleep(100))
                icon = Run("xprop", "-id", window, "-notype", "32c", "_NET_WM_ICON").Output;
            Assert.True(icon.Contains('='), "the window has no icon: " + icon.Trim());
            // The 32c format prints the values as unsigned decimals separated by commas, which is
            // why they are parsed as uint: an opaque pixel is above int.MaxValue.
            var numbers = icon[(icon.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(n => uint.Parse(n, CultureInfo.InvariantCulture)).ToArray();
            var painted = GameIcon.Picture(GameIcon.WindowSize);
            Assert.Equal(((uint)painted.Width, (uint)painted.Height), (numbers[0], numbers[1]));
            // Two size numbers come before the pixels, so a 2×2 icon would give 6 numbers and
            // pixel i sits at index 2 + i.
            Assert.Equal(2 + painted.Pixels.Length, numbers.Length);
            for (int i = 0; i < painted.Pixels.Length; i++)
            {
                var p = painted.Pixels[i];
                // A 255, R 16, G 32, B 48 packs to 0xFF102030. Shifting a high alpha by 24 makes
                // the int negative, and the cast to uint keeps the same bits.
                Assert.Equal((uint)(p.A << 24 | p.R << 16 | p.G << 8 | p.B), numbers[2 + i]);
            }
        }
        finally
        {
            if (!program.HasExited) program.Kill();
            program.WaitForExit();
            profile.Delete(recursive: true);
        }
    }

    /// <summary>The id of the top-level window that <paramref name="program"/> opened, once it exists.</summary>
    private static string? WindowOf(Process program, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        // Stops early when the program exits, so a crash at start gives null at once rather than
        // after the full limit.
        while (watch.Elapsed < limit && !program.HasExited)
        {
            foreach (var line in Run("xwininfo", "-root", "-children").Output.Split('\n'))
            {
                var id = line.Trim().Split(' ')[0];
                if (!id.StartsWith("0x", StringComparison.Ordinal) || !line.Contains("\"Frontline Strike")) continue;
                // The title alone could match another running copy; the process id the window
                // publishes settles whose it is.
                if (Run("xprop", "-id", id, "-notype", "_NET_WM_PID").Output.Trim() == $"_NET_WM_PID = {program.Id}") return id;
            }
            Thread.Sleep(200);
        }
        return null;
    }

    private static (int Code, string Output) Run(string tool, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            // Both streams are read at the same time and before the wait, since a tool blocked on
            // one full pipe would never exit.
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            p.WaitForExit();
            return (p.ExitCode, stdout.Result + stderr.Result);
        }
        catch (System.ComponentModel.Win32Exception) { return (-1, ""); } // the tool is not installed
    }
}
