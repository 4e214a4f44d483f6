/*
 * Builds a single JSON object from the host's live state and returns it as text. `Write` emits the
 * sections in a fixed order; `WriteNodes` walks each root's tree, handing position and visibility
 * down to the children, and `WriteFields` reads controllers by reflection. Nodes, controllers and
 * channels are keyed by name, and the JSON writer does not reject a repeated key, so each of these
 * sections keeps its own record of names already used. Floats that may not be finite go through
 * `Number` or `NumberValue`, because the writer throws on them.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace AyoSholat.Platform;

/// <summary>One JSON line describing the running app: scene, nodes, controllers, audio, settings, routines, tweens, errors.</summary>
public static class StateDump
{
    /// <summary>
    /// `DeclaredOnly` limits each query to one class. Reflection on a derived type does not return
    /// the private fields of its bases, so `WriteFields` climbs the hierarchy itself.
    /// </summary>
    private const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static string Write(AppHost host)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteNumber("frame", host.Clock.Frame);
            w.WriteNumber("time", Math.Round(host.Clock.Time, 6));
            w.WriteString("scene", host.Scenes.ActiveSceneName);
            // The button Enter would press, and whether its ring shows.
            if (host.Keys.Focus.Current is { } focus) w.WriteString("focus", focus.Name);
            else w.WriteNull("focus");
            w.WriteBoolean("focusShown", host.Keys.Focus.Visible);

            w.WriteStartObject("nodes");
            // Shared by all the roots, because the nodes land in one flat object: the first node
            // met with a name is the one described, even if a later root has another.
            var written = new HashSet<string>(StringComparer.Ordinal);
            foreach (var root in NodeLookup.Roots(host))
                WriteNodes(w, root, WorldTransform.Root(root), parentVisible: true, written);
            w.WriteEndObject();

            w.WriteStartObject("controllers");
            var seen = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var c in host.Scenes.ControllersInOrder())
            {
                var name = c.GetType().Name;
                // The first controller of a type keeps the plain name and later ones are numbered
                // from 2: Foo, Foo#2, Foo#3. The numbers follow controller order, so they can
                // shift when that order changes.
                var count = seen.TryGetValue(name, out var n) ? n + 1 : 1;
                seen[name] = count;
                w.WriteStartObject(count == 1 ? name : $"{name}#{count}");
                WriteFields(w, c);
                w.WriteEndObject();
            }
            w.WriteEndObject();

            w.WriteStartObject("audio");
            var channelNames = new HashSet<string>(StringComparer.Ordinal);
            foreach (var ch in host.Audio.Channels)
            {
                // A later copy of a channel (from a duplicate service about to go) is not the app's.
                if (!channelNames.Add(ch.Name)) continue;
                w.WriteStartObject(ch.Name);
                if (ch.Clip == null) w.WriteNull("clip");
                else w.WriteString("clip", ch.Clip.Key);
                Number(w, "volume", ch.Volume);
                w.WriteBoolean("playing", ch.IsPlaying);
                w.WriteEndObject();
            }
            w.WriteEndObject();

            w.WriteStartArray("events");
            foreach (var e in host.Audio.Events.TakeAll())
            {
                w.WriteStartObject();
                w.WriteString("channel", e.Channel);
                w.WriteString("op", e.Op);
                if (e.Clip == null) w.WriteNull("clip");
                else w.WriteString("clip", e.Clip);
                w.WriteEndObject();
            }
            w.WriteEndArray();

            w.WriteStartObject("settings");
            foreach (var (key, value) in host.Settings.All())
            {
                // A value that is not an int has to be a float: the cast unboxes, and would throw
                // for a boxed double. A new settings type needs its own branch here.
                if (value is int i) w.WriteNumber(key, i);
                else Number(w, key, (float)value);
            }
            w.WriteEndObject();

            w.WriteStartArray("routines");
            // A finished routine can still be in the running list, so it is filtered out here.
            foreach (var r in host.Routines.Running)
                if (!r.Finished) w.WriteStringValue(r.Name);
            w.WriteEndArray();

            w.WriteNumber("tweens", host.Tweens.LiveCount);

            w.WriteStartArray("errors");
            foreach (var e in host.Errors.TakeSinceLastDump()) w.WriteStringValue(e);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteNodes(Utf8JsonWriter w, Node node, in WorldTransform world, bool parentVisible, HashSet<string> written)
    {
        // A node is visible only if it and every ancestor are active: an active child of an
        // inactive parent has active true and visible false.
        var visible = parentVisible && node.ActiveSelf;
        // An unnamed or repeated node gets no entry of its own, but its children are still walked
        // below, with its transform and visibility.
        if (!string.IsNullOrEmpty(node.Name) && written.Add(node.Name))
        {
            w.WriteStartObject(node.Name);
            w.WriteBoolean("active", node.ActiveSelf);
            w.WriteBoolean("visible", visible);
            w.WriteStartArray("scale");
            NumberValue(w, node.Scale.X);
            NumberValue(w, node.Scale.Y);
            NumberValue(w, node.Scale.Z);
            w.WriteEndArray();
            w.WriteStartArray("pos");
            NumberValue(w, node.AnchoredPosition.X);
            NumberValue(w, node.AnchoredPosition.Y);
            w.WriteEndArray();
            w.WriteStartArray("world");
            // Rounded to three decimals, which hides the float noise of combined parent
            // transforms; the local scale and position above are written as they are.
            NumberValue(w, MathF.Round(world.PivotPoint.X, 3));
            NumberValue(w, MathF.Round(world.PivotPoint.Y, 3));
            w.WriteEndArray();
            var image = node.Image;
            if (image == null)
            {
                // A node without an image still gets these keys, so every entry has the same shape
                // for whoever reads the dump.
                w.WriteNull("alpha");
                w.WriteNull("fill");
                w.WriteNull("sprite");
                w.WriteBoolean("taps", false);
            }
            else
            {
                Number(w, "alpha", image.Alpha);
                Number(w, "fill", image.FillAmount);
                if (image.Sprite == null) w.WriteNull("sprite");
                else w.WriteString("sprite", image.Sprite.Key);
                w.WriteBoolean("taps", image.CatchesTaps);
            }
            if (node.Button == null) w.WriteNull("interactable");
            else w.WriteBoolean("interactable", node.Button.Interactable);
            // Null stands both for a node without a button and for a button with nothing bound;
            // the interactable key tells the two apart.
            if (node.Button?.OnTap is { } binding) w.WriteString("binding", binding.Label);
            else w.WriteNull("binding");
            w.WriteEndObject();
        }
        foreach (var child in node.Children)
            WriteNodes(w, child, WorldTransform.Child(world, child), visible, written);
    }

    // JSON has no NaN or infinity: such a value is written by name ("NaN", "Infinity", "-Infinity").
    private static void Number(Utf8JsonWriter w, string name, float value)
    {
        if (float.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The counterpart of `Number` for array elements, which have no property name.
    /// </summary>
    private static void NumberValue(Utf8JsonWriter w, float value)
    {
        if (float.IsFinite(value)) w.WriteNumberValue(value);
        else w.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The controller's own fields of type int, float, bool and string, by name.</summary>
    private static void WriteFields(Utf8JsonWriter w, Controller c)
    {
        // Goes from the concrete class up to, but not including, `Controller`, so derived fields
        // come first and the base class's own state stays out.
        for (var t = c.GetType(); t != null && t != typeof(Controller); t = t.BaseType)
        {
            foreach (var f in t.GetFields(FieldFlags))
            {
                // As a result auto-properties do not appear in the dump; a value has to sit in an
                // ordinary field to be seen.
                if (f.Name.Contains('<')) continue; // compiler-made backing fields
                var v = f.GetValue(c);
                // Matches the boxed value, not the declared type: an int? that holds 5 is written
                // as 5, while an enum, a double or an object reference matches no case and is left
                // out.
                switch (v)
                {
                    case int i: w.WriteNumber(f.Name, i); break;
                    case float x: Number(w, f.Name, x); break;
                    case bool b: w.WriteBoolean(f.Name, b); break;
                    case string s: w.WriteString(f.Name, s); break;
                    // A null carries no type, so the declared one decides: an unset string shows
                    // as null, and other empty references are skipped.
                    case null when f.FieldType == typeof(string): w.WriteNull(f.Name); break;
                }
            }
        }
    }
}
