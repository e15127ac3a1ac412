/*
 * Builds animation clips and animator controllers from parsed JSON. Clip and Controller check each
 * object's property names with Keys, then read its fields through the small helpers at the end,
 * which throw FormatException on a missing or wrong value. Within puts the place in front of such
 * a message, and nested calls add up to a path. Controller calls Clip for the clip inside a state.
 * SpriteReferences walks the same JSON without building anything, so sprites can be listed without
 * a resolver.
 */
using System.Text.Json;
using Platform.Animation;

namespace Platform.Content;

/// <summary>
/// Reads clips and controllers from their JSON. A clip:
/// <c>{"name": "win", "length": 1, "wrapMode": "Loop", "curves": [{"path": "Icon", "property": "localScale.x",
/// "component": "", "keys": [[0, 1], [0.5, 1.2]]}], "events": [{"time": 0.5, "function": "OnAnimationEventString",
/// "string": "hit", "int": 0, "float": 0}], "sprites": [{"path": "Glow", "keys": [{"time": 0, "sprite": {"asset":
/// "reels/icons", "name": "win_glow"}}]}]}</c>. A controller: <c>{"parameters": [{"name": "Droped", "type":
/// "Trigger"}], "defaultState": "idle", "states": [{"name": "idle", "speed": 1, "clip": {a clip}}], "transitions":
/// [{"from": "idle", "to": "drop", "conditions": [{"parameter": "Droped", "mode": "If"}], "exitTime": 1}]}</c>
/// ("from" left out for any state; "exitTime" present means the transition waits for it). Unknown keys are errors.
/// Sprite keys are looked up through the bundle's resolver; without one (a build check) they are left empty.
/// </summary>
internal static class AnimationJson
{
    /// <summary>
    /// The fallback name applies only when "name" is absent; a name that is present but not a
    /// string is an error. Sprites are resolved during the call, so with a resolver this can load
    /// other assets.
    /// </summary>
    public static AnimationClip Clip(JsonElement root, string fallbackName, IAssetResolver? assets = null)
    {
        Keys(root, "a clip", "name", "length", "wrapMode", "curves", "events", "sprites");
        var clip = new AnimationClip(root.TryGetProperty("name", out var name) ? Text(name, "name") : fallbackName);
        if (root.TryGetProperty("wrapMode", out var wrap))
            clip.wrapMode = JsonValues.Enum<WrapMode>(wrap);
        var index = 0;
        foreach (var c in Items(root, "curves"))
        {
            // The label is built before the lambda runs, so the first curve is reported as "curve
            // 0". Within runs the lambda at once, inside this pass of the loop.
            Within($"curve {index++}", () =>
            {
                Keys(c, "a curve", "path", "property", "component", "keys");
                clip.SetCurve(
                    c.TryGetProperty("path", out var path) ? Text(path, "path") : "",
                    Text(Required(c, "property"), "property"),
                    JsonValues.Curve(Required(c, "keys")),
                    c.TryGetProperty("component", out var component) ? Text(component, "component") : "");
            });
        }
        index = 0;
        foreach (var e in Items(root, "events"))
        {
            Within($"event {index++}", () =>
            {
                Keys(e, "an event", "time", "function", "string", "int", "float");
                var function = Text(Required(e, "function"), "function");
                // Text accepts an empty string, so the empty name needs its own test.
                if (function.Length == 0)
                    throw new FormatException("'function' is empty");
                // The int parameter is read as a float and cast, which drops a fraction: 2.7
                // becomes 2.
                clip.AddEvent(new AnimationEvent
                {
                    time = NonNegative(Required(e, "time"), "time"),
                    functionName = function,
                    stringParameter = e.TryGetProperty("string", out var s) ? Text(s, "string") : "",
                    intParameter = e.TryGetProperty("int", out var i) ? (int)JsonValues.Float(i) : 0,
                    floatParameter = e.TryGetProperty("float", out var f) ? JsonValues.Float(f) : 0f,
                });
            });
        }
        index = 0;
        foreach (var s in Items(root, "sprites"))
            Within($"sprite curve {index++}", () => clip.spriteCurves.Add(SpriteCurve(s, assets)));
        // Read last, so a length given in the JSON is the final write to clip.length here; without
        // one the clip keeps the value it has by then.
        if (root.TryGetProperty("length", out var length))
            clip.length = NonNegative(length, "length");
        return clip;
    }

    /// <summary>The sprites a clip's or a controller's sprite keys refer to, for the content tool's check.</summary>
    public static IEnumerable<(string What, AssetReference Reference)> SpriteReferences(JsonElement root)
    {
        // This is an iterator: nothing runs until the result is enumerated, and a FormatException
        // from a malformed list or sprite surfaces there, not at the call.
        if (root.ValueKind != JsonValueKind.Object)
            yield break;
        // One method serves both shapes: a controller has "states", whose clips are handled by
        // recursion, and a clip has "sprites". A sprite inside a controller is labelled like
        // "state 'win': sprite curve 0 key 2".
        if (root.TryGetProperty("states", out var states) && states.ValueKind == JsonValueKind.Array)
        {
            foreach (var state in states.EnumerateArray())
            {
                if (state.ValueKind != JsonValueKind.Object || !state.TryGetProperty("clip", out var clip))
                    continue;
                var stateName = state.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : "?";
                foreach (var (what, reference) in SpriteReferences(clip))
                    yield return ($"state '{stateName}': {what}", reference);
            }
        }
        var index = 0;
        foreach (var curve in Items(root, "sprites"))
        {
            var key = 0;
            foreach (var k in Items(curve, "keys"))
            {
                // A null sprite yields nothing but still counts, so the number stays the key's
                // position in the list: for sprite, null, sprite the labels are key 0 and key 2.
                if (k.ValueKind == JsonValueKind.Object && k.TryGetProperty("sprite", out var sprite) && sprite.ValueKind != JsonValueKind.Null)
                    yield return ($"sprite curve {index} key {key}", SpriteReference(sprite));
                key++;
            }
            index++;
        }
    }

    /// <summary>
    /// Reads parameters, states and transitions, then checks how they refer to each other. The
    /// first malformed value stops the reading, while the problems found by the closing check are
    /// reported together.
    /// </summary>
    public static AnimatorController Controller(JsonElement root, string name, IAssetResolver? assets = null)
    {
        Keys(root, "a controller", "parameters", "defaultState", "states", "transitions");
        var controller = new AnimatorController(name);
        foreach (var p in Items(root, "parameters"))
        {
            Keys(p, "a parameter", "name", "type", "default");
            var parameter = new AnimatorControllerParameter
            {
                name = Text(Required(p, "name"), "name"),
                type = JsonValues.Enum<AnimatorControllerParameterType>(Required(p, "type")),
            };
            // A JSON true sets defaultBool; a number sets both numeric defaults, so 2.5 gives a
            // defaultFloat of 2.5 and a defaultInt of 2.
            if (p.TryGetProperty("default", out var d))
            {
                parameter.defaultBool = d.ValueKind == JsonValueKind.True;
                if (d.ValueKind == JsonValueKind.Number)
                    parameter.defaultInt = (int)(parameter.defaultFloat = JsonValues.Float(d));
            }
            controller.parameters.Add(parameter);
        }
        if (root.TryGetProperty("defaultState", out var start))
            controller.defaultState = Text(start, "defaultState");
        foreach (var s in Items(root, "states"))
        {
            Keys(s, "a state", "name", "speed", "clip");
            var stateName = Text(Required(s, "name"), "name");
            var state = new AnimatorState { name = stateName };
            if (s.TryGetProperty("speed", out var speed))
                state.speed = JsonValues.Float(speed);
            // A clip without a name of its own takes the state's name. Errors nest here, as in
            // "state 'idle': curve 0: 'keys' is missing".
            if (s.TryGetProperty("clip", out var clip))
                Within($"state '{stateName}'", () => state.clip = Clip(clip, stateName, assets));
            controller.states.Add(state);
        }
        foreach (var t in Items(root, "transitions"))
        {
            Keys(t, "a transition", "from", "to", "conditions", "exitTime");
            var transition = new AnimatorStateTransition
            {
                from = t.TryGetProperty("from", out var from) ? Text(from, "from") : "",
                to = Text(Required(t, "to"), "to"),
            };
            // The property's presence sets the flag, not its value: an exitTime of 0 still sets
            // hasExitTime.
            if (t.TryGetProperty("exitTime", out var exit))
            {
                transition.hasExitTime = true;
                transition.exitTime = JsonValues.Float(exit);
            }
            // Only "parameter" is required: the mode defaults to If and the threshold to 0, so a
            // condition on a trigger can be just its parameter name.
            foreach (var c in Items(t, "conditions"))
            {
                Keys(c, "a condition", "parameter", "mode", "threshold");
                transition.conditions.Add(new AnimatorCondition
                {
                    parameter = Text(Required(c, "parameter"), "parameter"),
                    mode = c.TryGetProperty("mode", out var mode) ? JsonValues.Enum<AnimatorConditionMode>(mode) : AnimatorConditionMode.If,
                    threshold = c.TryGetProperty("threshold", out var threshold) ? JsonValues.Float(threshold) : 0f,
                });
            }
            controller.transitions.Add(transition);
        }
        // Must follow all three loops, because a transition can be checked against the states, and
        // a condition against the parameters, only once these are in the controller.
        if (controller.Problems() is { Count: > 0 } problems)
            throw new FormatException(string.Join("; ", problems));
        return controller;
    }

    /// <summary>
    /// Reads one sprite curve, keeping its keys in the order of the list after checking that their
    /// times never go back.
    /// </summary>
    private static AnimationSpriteCurve SpriteCurve(JsonElement value, IAssetResolver? assets)
    {
        Keys(value, "a sprite curve", "path", "keys");
        var curve = new AnimationSpriteCurve { path = value.TryGetProperty("path", out var path) ? Text(path, "path") : "" };
        var index = 0;
        // Lies below any time NonNegative lets through, so the first key always passes. Equal
        // times pass too: 0, 0.5, 0.5 is accepted, while 0.5, 0.2 is refused.
        var previous = -1f;
        foreach (var k in Items(value, "keys"))
        {
            var at = index++;
            Keys(k, "a sprite key", "time", "sprite");
            var time = NonNegative(Required(k, "time"), "time");
            if (time < previous)
                throw new FormatException($"sprite key {at}: the keys must be in time order ({time} comes after {previous})");
            previous = time;
            // The property must be there even for a key that shows no sprite, which is written as
            // an explicit null. Without a resolver the value's shape is not examined here;
            // SpriteReferences does that when it is enumerated.
            var sprite = Required(k, "sprite");
            curve.keys.Add(new SpriteKeyframe
            {
                time = time,
                sprite = sprite.ValueKind == JsonValueKind.Null || assets is null ? null : LoadSprite(assets, SpriteReference(sprite), at),
            });
        }
        return curve;
    }

    /// <summary>
    /// A reference without a bundle is passed on with an empty bundle name. The cast with "as"
    /// makes a missing asset and one of another type fail alike. A load failure is rethrown as
    /// FormatException, because Within does not catch AssetBundleException and could not add the
    /// curve's place to it.
    /// </summary>
    private static Rendering.Sprite LoadSprite(IAssetResolver assets, AssetReference reference, int key)
    {
        try
        {
            return assets.ResolveAsset(reference.Bundle ?? "", reference.Name, typeof(Rendering.Sprite)) as Rendering.Sprite
                ?? throw new FormatException($"sprite key {key}: the sprite {reference} is not there");
        }
        catch (AssetBundleException ex)
        {
            throw new FormatException($"sprite key {key}: the sprite {reference} does not load ({ex.Message})", ex);
        }
    }

    /// <summary>
    /// Only a string "name" is required. Without a string "asset" the bundle is null, so {"name":
    /// "win_glow"} is a valid reference with no bundle.
    /// </summary>
    private static AssetReference SpriteReference(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String)
        {
            string? bundle = value.TryGetProperty("asset", out var b) && b.ValueKind == JsonValueKind.String ? b.GetString() : null;
            return new AssetReference(bundle, name.GetString()!);
        }
        throw new FormatException($"'sprite' must be an asset {{\"asset\": \"bundle\", \"name\": \"file\"}} or null, got {JsonValues.Describe(value)}");
    }

    /// <summary>
    /// Runs the reader and puts the place in front of a FormatException or ArgumentException,
    /// keeping only the first line of the message and the exception itself as the inner one. Other
    /// exceptions pass through unchanged.
    /// </summary>
    private static void Within(string where, Action read)
    {
        try
        {
            read();
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException)
        {
            throw new FormatException($"{where}: {ex.Message.Split(Environment.NewLine)[0]}", ex);
        }
    }

    /// <summary>
    /// Call this before reading an object's fields: TryGetProperty throws InvalidOperationException
    /// on anything but an object, and this check gives a readable error first. Names are compared
    /// exactly, so "Length" is refused where "length" is known. A new property must be added to the
    /// list at the call as well as read.
    /// </summary>
    private static void Keys(JsonElement value, string what, params string[] known)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw new FormatException($"expected {what} object, got {JsonValues.Describe(value)}");
        foreach (var p in value.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) < 0)
                throw new FormatException($"{what} has no '{p.Name}' (known: {string.Join(", ", known)})");
        }
    }

    /// <summary>
    /// An absent list counts as empty, but a property that is present and not an array, null
    /// included, is an error. It is thrown at the call, before the caller's loop starts.
    /// </summary>
    private static IEnumerable<JsonElement> Items(JsonElement value, string name)
    {
        if (!value.TryGetProperty(name, out var list))
            return [];
        return list.ValueKind == JsonValueKind.Array
            ? list.EnumerateArray().ToArray()
            : throw new FormatException($"'{name}' must be a list, got {JsonValues.Describe(list)}");
    }

    /// <summary>
    /// Tests presence only: a JSON null counts as present and is left to the reader of the value.
    /// </summary>
    private static JsonElement Required(JsonElement value, string name) =>
        value.TryGetProperty(name, out var field) ? field : throw new FormatException($"'{name}' is missing");

    private static string Text(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new FormatException($"'{name}' must be a text, got {JsonValues.Describe(value)}");

    /// <summary>
    /// Zero passes; the finite test also refuses infinity and NaN.
    /// </summary>
    private static float NonNegative(JsonElement value, string name)
    {
        var number = JsonValues.Float(value);
        return float.IsFinite(number) && number >= 0f ? number : throw new FormatException($"'{name}' must be ≥ 0, got {number}");
    }
}
