/*
 * Starts the desktop game and turns start-up problems into exit codes. Main parses the options,
 * prepares the data folder, installs the log sink, reads the optional config override, then hands
 * control to HeadlessRunner or WindowRunner and returns that runner's result. The order matters:
 * the folder must exist before the log opens in it, and the sink must be set before the first
 * Logger call.
 */
using Somara.Desktop.Bundles;
using Somara.Desktop.Host;
using Somara.Desktop.Logging;
using Somara.Desktop.Platform;
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Host;

namespace Somara.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        GameOptions options;
        // Bad arguments end the run here with code 2, before any folder or log file is created.
        try { options = GameOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(GameOptions.USAGE);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(GameOptions.USAGE);
            return 0;
        }

        var folder = DataFolder.Resolve(options.DataDir).Ensure();
        var lines = new MemoryLog();
        FileLog? file = null;
        try { file = new FileLog(folder.LogPath, folder.PreviousLogPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"the log {folder.LogPath} cannot be written ({e.Message}); logging to memory only");
        }
        // The in-memory log is always part of the sink, because the runners receive it as well;
        // the file is added only if it opened.
        Logger.Sink = file != null ? new TeeLog(file, lines) : lines;
        Logger.Log($"{AppInfo.NAME} {AppInfo.VERSION} starting; data folder {folder.Path}");

        try
        {
            string? configOverride = null;
            if (options.ConfigOverrideFile != null)
            {
                try { configOverride = File.ReadAllText(options.ConfigOverrideFile); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine($"--config-override: cannot read {options.ConfigOverrideFile}: {e.Message}");
                    return 2;
                }
                if (!ConfigOverride.IsWellFormed(configOverride, out var problem))
                {
                    // the defaults still load; the loading scene logs the same problem
                    Console.Error.WriteLine($"--config-override: {problem}; the defaults are used");
                }
            }

            // Both usings end with the try block, server first, then bundles, so whatever they log
            // while closing still reaches the file. A null server is fine for using.
            using var bundles = new DesktopBundleServices(folder.Path);
            using var server = StartBundleServer(options);
            if (options.Headless)
            {
                TextReader script = options.ScriptFile is null or "-" ? Console.In : OpenScript(options.ScriptFile);
                return HeadlessRunner.Run(options, folder, lines, configOverride, bundles, script, Console.Out, Console.Error);
            }
            return WindowRunner.Run(options, folder, lines, configOverride, bundles);
        }
        finally
        {
            // The sink goes back to memory before the file closes, so a late message from
            // background work does not hit a closed log.
            Logger.Sink = lines;
            file?.Dispose();
        }
    }

    /// <summary>With --serve-bundles the shipped bundles are served on loopback, to try the real download path.</summary>
    private static BundleServer? StartBundleServer(GameOptions options)
    {
        if (options.ServeBundlesPort is not int port) return null;
        // The port is formatted with the invariant culture because StartFromArgs parses it back
        // from text. A port that cannot be opened only prints the error; the game still runs,
        // without the server.
        var server = BundleServer.StartFromArgs(new[] { BundleServer.OPTION, port.ToString(System.Globalization.CultureInfo.InvariantCulture) }, out var error);
        if (server == null)
        {
            Console.Error.WriteLine(error);
            return null;
        }
        Console.Error.WriteLine($"serving the model bundles on http://127.0.0.1:{port}/; to download from it, put this in remote-settings.json in the data folder:");
        Console.Error.WriteLine(server.RemoteSettingsText());
        return server;
    }

    private static TextReader OpenScript(string path)
    {
        try { return new StreamReader(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--script: cannot read {path}: {e.Message}");
            // Exit does not return; the throw after it only satisfies the compiler, which wants a
            // result or an exception on this path.
            Environment.Exit(2);
            throw;
        }
    }
}
