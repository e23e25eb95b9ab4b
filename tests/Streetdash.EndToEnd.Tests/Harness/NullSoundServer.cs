namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>
/// A private PulseAudio server whose only sink is a null sink: a paced sound device for the game, reachable only
/// through its own socket, so it never touches another server on the machine.
/// </summary>
public sealed class NullSoundServer : IDisposable
{
    private readonly ChildProcess server;
    private readonly string folder;

    private NullSoundServer(ChildProcess server, string folder, string socket)
    {
        this.server = server;
        this.folder = folder;
        Server = "unix:" + socket;
    }

    /// <summary>The PULSE_SERVER value for clients.</summary>
    public string Server { get; }

    /// <summary>Starts the server, or returns null when PulseAudio is not installed.</summary>
    public static NullSoundServer? TryStart()
    {
        var pulse = Tools.Find("pulseaudio");
        if (pulse == null) return null;
        var folder = Directory.CreateTempSubdirectory("streetdash-pulse-").FullName;
        var socket = Path.Combine(folder, "native");
        var environment = new Dictionary<string, string>
        {
            ["PULSE_RUNTIME_PATH"] = folder,
            ["PULSE_STATE_PATH"] = folder,
            ["HOME"] = folder,
        };
        var server = ChildProcess.Start(pulse,
        [
            "--daemonize=no", "--exit-idle-time=-1", "-n", "--use-pid-file=no", "--disallow-exit",
            "--load=module-null-sink sink_name=nul",
            $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1",
        ], environment);
        if (!server.WaitUntil(() => File.Exists(socket), TimeSpan.FromSeconds(10)))
        {
            server.Dispose();
            Directory.Delete(folder, recursive: true);
            return null;
        }
        return new NullSoundServer(server, folder, socket);
    }

    public void Dispose()
    {
        server.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A socket still being torn down; the temp folder is left behind.
        }
    }
}
