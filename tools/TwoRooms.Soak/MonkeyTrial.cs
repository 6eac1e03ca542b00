using System.Numerics;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;
using TwoRooms.Game.Ui.Focus;

namespace TwoRooms.Soak;

/// <summary>
/// Random play over a scene: taps anywhere, holds, keys and gamepad buttons (read by the focus
/// cursor, as the desktop reads them), pauses and resumes, with and without the developer keys. Every <see cref="ReloadEvery"/> events the run ends and a new one starts from
/// the store file in the scene it was in, and must show the same progress. Each event is a case:
/// a fault in game code, an exception escaping a frame or a mismatch after a reload is a fault.
/// </summary>
public sealed class MonkeyTrial(string scene, bool developerKeys, int seed, TrialResult result) : IDisposable
{
    public const int ReloadEvery = 200;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();

    private readonly Random random = new(seed);
    private readonly ScratchFolder folder = new();
    private HeadlessHost host = null!;
    private FocusCursor focus = new();

    private string StorePath => folder.File(DataFolder.StoreFileName);

    public void Run(int events)
    {
        result.Case(seed, () => Start(scene));
        for (var i = 0; i < events; i++)
        {
            var caseSeed = CaseSeeds.For(seed, i);
            result.Case(caseSeed, () => i > 0 && i % ReloadEvery == 0 ? Reload() : Act());
        }
    }

    public void Dispose() => folder.Dispose();

    private string? Start(string name)
    {
        host = GameContent.Host(PreferenceStore.Open(StorePath, new Log()));
        host.Runtime.Application.DeveloperKeys = developerKeys;
        focus = new FocusCursor();
        host.Enter(name).Step(3);
        return NewFaults(0);
    }

    private string? Act()
    {
        var before = host.Runtime.Faults.Count;
        var screen = new Vector2(random.NextSingle() * host.Runtime.Screen.Width, random.NextSingle() * host.Runtime.Screen.Height);
        switch (random.Next(20))
        {
            case < 14:
                host.Tap(screen).Step();
                break;
            case < 16:
                host.Hold(screen, random.Next(2, 30));
                break;
            case < 18:
                Press();
                break;
            case 18:
                host.Pause().Step().Resume();
                break;
            default:
                host.Step(random.Next(10, 120));
                break;
        }

        return NewFaults(before);
    }

    /// <summary>A key, or a gamepad button, in one frame, through the focus cursor first.</summary>
    private void Press()
    {
        var input = host.Runtime.Input;
        var pad = random.Next(3) == 0;
        input.Set(input.PointerPosition, false, false, pad ? null : [Keys[random.Next(Keys.Length)]]);
        input.SetPadButtons(pad ? [PadButtons[random.Next(PadButtons.Length)]] : []);
        focus.Apply(host.Runtime);
        host.Runtime.Step(HeadlessHost.FrameSeconds);
    }

    private string? Reload()
    {
        var sceneNow = host.Runtime.ActiveSceneName;
        var shown = Shown.Of(host.Runtime);
        host.Store.Save();
        var fault = Start(sceneNow);
        var again = Shown.Of(host.Runtime);

        // A continued room that was finished goes on to the next scene at once; there is nothing to compare then.
        var stayed = host.Runtime.ActiveSceneName == sceneNow;
        return fault ?? (!stayed || again == shown ? null : $"after a reload in {sceneNow}: shown {shown}, restored {again}");
    }

    private string? NewFaults(int before)
    {
        var count = host.Runtime.Faults.Count - before;
        return count == 0 ? null : $"{host.Runtime.ActiveSceneName}: {count} faults, first: {host.Runtime.Log.Lines.LastOrDefault(l => l.Level == LogLevel.Error).Text}";
    }
}
