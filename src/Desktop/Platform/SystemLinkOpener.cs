using System.Diagnostics;
using FixShine.Engine.Logging;
using FixShine.Game.Platform;

namespace FixShine.Desktop.Platform;

/// <summary>Opens links with the system's opener (xdg-open, open, or the Windows shell), never through a command shell string.</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public const string PrivacyPageFile = "privacy.html";
    readonly string _assetsRoot;

    public SystemLinkOpener(string assetsRoot) => _assetsRoot = assetsRoot;

    /// <summary>Where the bundled privacy page sits next to the executable.</summary>
    public string PrivacyPagePath => Path.Combine(_assetsRoot, PrivacyPageFile);

    /// <summary>What would be handed to the opener for a link (the bundled page maps to a local file); null if refused.</summary>
    public string? Target(string url)
    {
        if (!LinkPolicy.IsAllowed(url)) return null;
        return url == LinkPolicy.BundledPrivacyPage ? new Uri(PrivacyPagePath).AbsoluteUri : url;
    }

    public void Open(string url)
    {
        var target = Target(url);
        if (target == null) { Log.Warn($"Link refused: {url}"); return; }
        try
        {
            using var process = Process.Start(StartInfo(target));
            Log.Info($"Opened {target}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"Could not open {target}: {e.Message}");
        }
    }

    /// <summary>Shows a folder of ours (the save folder) in the file manager; only an existing directory is handed on.</summary>
    public static void OpenFolder(string folder)
    {
        if (!Directory.Exists(folder)) { Log.Warn($"Folder not there to open: {folder}"); return; }
        try
        {
            using var process = Process.Start(StartInfo(new Uri(Path.GetFullPath(folder) + Path.DirectorySeparatorChar).AbsoluteUri));
            Log.Info($"Opened {folder}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"Could not open {folder}: {e.Message}");
        }
    }

    /// <summary>The process that opens the target: one argument, no shell parsing of the link.</summary>
    public static ProcessStartInfo StartInfo(string target)
    {
        // ShellExecute opens a URL with the default browser on Windows without a command interpreter.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(target) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(target);
        return info;
    }
}
