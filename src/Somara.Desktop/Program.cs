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

            if (options.Headless)
            {
                TextReader script = options.ScriptFile is null or "-" ? Console.In : OpenScript(options.ScriptFile);
                return HeadlessRunner.Run(options, folder, lines, configOverride, script, Console.Out, Console.Error);
            }
            return WindowRunner.Run(options, folder, lines, configOverride);
        }
        finally
        {
            Logger.Sink = lines;
            file?.Dispose();
        }
    }

    private static TextReader OpenScript(string path)
    {
        try { return new StreamReader(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--script: cannot read {path}: {e.Message}");
            Environment.Exit(2);
            throw;
        }
    }
}
