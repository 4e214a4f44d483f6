/*
 * Builds small scenes on a test host, dumps the host's state as JSON and checks the properties by
 * name. Most assertions go through Dump, which also makes sure that the text is a single line.
 * Dumping is not a pure read: it takes the events and errors gathered so far, so a second dump
 * shows only what came after the first. Several checks compare raw JSON text, which also pins
 * number format, spacing and key order.
 */
using System.Numerics;
using System.Text.Json;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Automation;

/// <summary>The dump is one JSON line of the running app's state.</summary>
public class StateDumpTests
{
    /// <summary>
    /// The class name and field names become keys in the dump, so renaming one here breaks the
    /// lookups below. The private field is dumped like the public ones.
    /// </summary>
    private sealed class Menu_Controller : Controller
    {
        public int id_menu = 3;
        public float durasi_animasi = 0.5f;
        public string scene_target = "Syariat_Scene";
        private bool isLocked = true;
        public float jarak_terdekat = float.PositiveInfinity; // nearest distance, before any was measured
        public Node btn_next = null!; // not a plain value: left out

        public bool Locked => isLocked;
    }

    private static JsonElement Dump(AppHost host)
    {
        var line = StateDump.Write(host);
        Assert.DoesNotContain('\n', line);
        // The document is left undisposed on purpose of use: the returned element reads from it
        // and would throw once it was disposed.
        return JsonDocument.Parse(line).RootElement;
    }

    [Fact]
    public void A_node_shows_its_flags_transform_image_button_and_binding()
    {
        var t = new TestHost();
        t.Scene("Menu_Scene", root =>
        {
            // The panel is at (100, 50) and not scaled, so the button's (10, -20) inside it
            // becomes (110, 30) in the world.
            var panel = root.Add(new Node("pnl_menu", 800, 600) { AnchoredPosition = new Vector2(100, 50) });
            panel.Add(new Node("btn_next", 200, 100)
            {
                AnchoredPosition = new Vector2(10, -20),
                Scale = new Vector3(0.5f, 0.5f, 1),
                Image = new ImageRef(SpriteRef.File("next", "next.png"), catchesTaps: true) { Alpha = 0.25f, FillAmount = 0.5f },
                Button = new ButtonRef(Binding.Named("Klik_Next", () => { })) { Interactable = false },
            });
            panel.SetActive(false);
        });
        t.Start("Menu_Scene");

        var nodes = Dump(t.Host).GetProperty("nodes");
        var btn = nodes.GetProperty("btn_next");

        // "active" is the node's own flag and stays true, while "visible" also takes its parents
        // into account.
        Assert.True(btn.GetProperty("active").GetBoolean());
        Assert.False(btn.GetProperty("visible").GetBoolean()); // its parent is inactive
        Assert.Equal("[0.5,0.5,1]", btn.GetProperty("scale").GetRawText());
        Assert.Equal("[10,-20]", btn.GetProperty("pos").GetRawText());
        Assert.Equal("[110,30]", btn.GetProperty("world").GetRawText());
        Assert.Equal(0.25, btn.GetProperty("alpha").GetDouble());
        Assert.Equal(0.5, btn.GetProperty("fill").GetDouble());
        Assert.Equal("next", btn.GetProperty("sprite").GetString());
        Assert.True(btn.GetProperty("taps").GetBoolean());
        Assert.False(btn.GetProperty("interactable").GetBoolean());
        Assert.Equal("Klik_Next", btn.GetProperty("binding").GetString());
        var panel = nodes.GetProperty("pnl_menu");
        // The panel has no image or button, and the keys are still there with a null value, so a
        // reader can tell "none" from a missing key.
        Assert.Equal(JsonValueKind.Null, panel.GetProperty("alpha").ValueKind);
        Assert.Equal(JsonValueKind.Null, panel.GetProperty("binding").ValueKind);
    }

    [Fact]
    public void Controllers_show_their_plain_fields_by_name_even_ones_that_are_not_finite()
    {
        var t = new TestHost();
        t.Scene("Menu_Scene", root => root.Controllers.Add(new Menu_Controller()));
        t.Start("Menu_Scene");

        var menu = Dump(t.Host).GetProperty("controllers").GetProperty("Menu_Controller");

        Assert.Equal(3, menu.GetProperty("id_menu").GetInt32());
        Assert.Equal(0.5, menu.GetProperty("durasi_animasi").GetDouble());
        Assert.Equal("Syariat_Scene", menu.GetProperty("scene_target").GetString());
        Assert.True(menu.GetProperty("isLocked").GetBoolean());
        // JSON has no number for infinity, so the value is written as a string.
        Assert.Equal("Infinity", menu.GetProperty("jarak_terdekat").GetString());
        Assert.False(menu.TryGetProperty("btn_next", out _));
    }

    [Fact]
    public void Events_and_errors_are_those_since_the_previous_dump()
    {
        var t = new TestHost();
        var bg = t.Host.Audio.CreateChannel("bg");
        t.Scene("Home_Scene", root => root.Add(Nodes.Button("btn_play", () => throw new InvalidOperationException("no popup"))));
        t.Start("Home_Scene");
        bg.Clip = new ClipRef("home_music", "home.ogg");
        bg.Play();
        // btn_play stands at the origin. Its handler throws, and the host records the exception
        // for the dump instead of letting it reach the test.
        t.Tap(new Vector2(0, 0));

        // This dump must come before Stop: it takes the play event and the error, which leaves
        // only the stop event for the second.
        var first = Dump(t.Host);
        bg.Stop();
        var second = Dump(t.Host);

        Assert.Equal("[{\"channel\":\"bg\",\"op\":\"play\",\"clip\":\"home_music\"}]", first.GetProperty("events").GetRawText());
        Assert.Contains("no popup", first.GetProperty("errors")[0].GetString());
        Assert.Equal("[{\"channel\":\"bg\",\"op\":\"stop\",\"clip\":\"home_music\"}]", second.GetProperty("events").GetRawText());
        Assert.Equal(0, second.GetProperty("errors").GetArrayLength());
        // Unlike events, the audio section shows the present state, and a stopped channel keeps
        // its clip.
        Assert.Equal("{\"clip\":\"home_music\",\"volume\":1,\"playing\":false}", second.GetProperty("audio").GetProperty("bg").GetRawText());
    }

    [Fact]
    public void Routines_tweens_settings_frame_and_time_are_shown()
    {
        var t = new TestHost();
        // Assigned by the scene's builder, which runs by the time Start returns, so the tween on
        // it can only be created after that.
        Node title = null!;
        t.Scene("Home_Scene", root =>
        {
            title = root.Add(Nodes.Image("img_title"));
            root.Controllers.Add(new Probe { Started = p => p.Run(new Routine("IE_start_anim", Forever())) });
        });
        // Never ends, so the routine is still listed after 90 frames.
        static IEnumerator<float> Forever()
        {
            while (true) yield return 1f;
        }
        t.Start("Home_Scene");
        t.Host.Settings.SetInt("idMenu", 2);
        t.Host.Settings.SetFloat("bgMusic", 0.5f);
        t.Host.Tweens.Play(TweenSpec.AnchorY(title, 100, 5f));
        // 90 frames at 60 a second are 1.5 s, which leaves the 5 s tween running and counted.
        t.Step(90);

        var dump = Dump(t.Host);

        Assert.Equal(90, dump.GetProperty("frame").GetInt64());
        Assert.Equal(1.5, dump.GetProperty("time").GetDouble());
        Assert.Equal("Home_Scene", dump.GetProperty("scene").GetString());
        Assert.Equal("[\"IE_start_anim\"]", dump.GetProperty("routines").GetRawText());
        Assert.Equal(1, dump.GetProperty("tweens").GetInt32());
        // The keys come out in alphabetical order, although idMenu was set first.
        Assert.Equal("{\"bgMusic\":0.5,\"idMenu\":2}", dump.GetProperty("settings").GetRawText());
    }
}
