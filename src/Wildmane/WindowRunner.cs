using Raylib_cs;
using Wildmane.Audio;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Scenes;
using Wildmane.Input;
using Wildmane.Rendering;
using Wildmane.Ui;

namespace Wildmane;

/// <summary>Plays the game in the window: input in, one game frame, the world and the UI drawn, the sound played (and perhaps recorded).</summary>
internal sealed class WindowRunner(ProgramOptions options, InputScript script, MixRecorder? recording)
{
    public int Run(GameHost host)
    {
        using var window = new GameWindow(options);
        using var renderer = new SceneRenderer();
        using var hud = new HudLayer();
        using var audio = new AudioOutput();
        host.UrlOpener = new BrowserOpener();
        var crowd = new CrowdView(options.WildInView);
        Scene? measured = null;
        int frame = 0;
        int width = 0, height = 0;
        int result = window.Run(delta =>
        {
            width = Raylib.GetScreenWidth();
            height = Raylib.GetScreenHeight();
            host.Screen.width = width;
            host.Screen.height = height;
            InputFeeder.Feed(host.Input, script.At(++frame));
            hud.Attach(host.CurrentScene);
            host.Frame(delta);
            // The frames measured are those of the last scene loaded, from the crowd's arrival or the chosen first frame on.
            if (crowd.Step(host.CurrentScene) || !ReferenceEquals(host.CurrentScene, measured) || frame == options.MeasureFrom)
            {
                measured = host.CurrentScene;
                window.StartOver();
            }

            audio.Update(host.CurrentScene);
            recording?.Record(host.CurrentScene, delta);
        }, () =>
        {
            renderer.Draw(host.CurrentScene, width, height);
            hud.Draw(host.CurrentScene);
        });
        if (options.Frames is not null)
        {
            Console.WriteLine($"draw_calls {renderer.LastCounts.DrawCalls} world_triangles {renderer.LastCounts.WorldTriangles} instances {renderer.LastCounts.Instances}");
            if (WorldStateLine.Of(host.CurrentScene) is { } state) Console.WriteLine(state);
        }
        return result;
    }
}
