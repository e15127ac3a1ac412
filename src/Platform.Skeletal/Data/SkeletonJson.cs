/*
 * Turns skeleton JSON into a SkeletonData in one pass that checks each name, count and range as it
 * goes. Load reads the file and hands its text to Parse, which opens the JSON document and runs a
 * Reader over its root; TryParse wraps Parse. The Reader fills lookup tables for bones, slots,
 * attachments and events in that order, because each later section names entries of earlier ones.
 * An AnimationReader per animation then uses those tables to turn names into indices and keys into
 * timelines. The first fault ends the load with an exception.
 */
using System.Globalization;
using System.Text.Json;
using Platform.Mathematics;

namespace Platform.Skeletal;

/// <summary>
/// Loads <see cref="SkeletonData"/> from the skeleton JSON format:
/// <code>
/// { "bones": [ { "name", "parent", "length", "x", "y", "rotation", "scaleX", "scaleY", "shearX", "shearY" } ],
///   "slots": [ { "name", "bone", "color": "RRGGBBAA", "attachment" } ],
///   "attachments": { slot: { name: { "type": "region", "path", "x", "y", "rotation", "scaleX", "scaleY", "width", "height", "color" }
///                              | { "type": "mesh", "path", "uvs", "triangles", "vertices" | "weights": [ [ { "bone", "x", "y", "weight" } ] ], "color" } } },
///   "events": { name: { "int", "float", "string" } },
///   "animations": { name: {
///       "bones": { bone: { "rotate": [ { "time", "angle", "curve" } ], "translate" | "scale" | "shear": [ { "time", "x", "y", "curve" } ] } },
///       "slots": { slot: { "attachment": [ { "time", "name" } ], "color": [ { "time", "color", "curve" } ] } },
///       "drawOrder": [ { "time", "order": [ every slot, back to front ] } ],
///       "events": [ { "time", "name", "int", "float", "string" } ] } } }
/// </code>
/// A bone's parent must come before it; a curve is "linear" (the default), "stepped" or [cx1, cy1, cx2, cy2].
/// A failure throws <see cref="SkeletonLoadException"/> naming the file and the JSON path; nothing is returned
/// half-built.
/// </summary>
public static class SkeletonJson
{
    /// <summary>Reads and loads the file at <paramref name="path"/>.</summary>
    public static SkeletonData Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The path is "$" because no JSON has been read yet. Exceptions outside these two
            // kinds, such as the ArgumentException for an empty path, pass through unwrapped.
            throw new SkeletonLoadException(path, "$", "the file cannot be read: " + e.Message, e);
        }

        return Parse(text, path);
    }

    /// <summary>Loads from JSON text; <paramref name="fileName"/> names the source in errors and becomes the data's name.</summary>
    public static SkeletonData Parse(string json, string fileName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new SkeletonLoadException(fileName, e.Path ?? "$",
                $"not valid JSON, or cut short (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})", e);
        }

        // Elements cannot be read once their document is disposed, so the Reader must copy strings
        // and numbers out and let no JsonElement reach the returned data.
        using (document)
            return new Reader(fileName).Read(document.RootElement);
    }

    /// <summary>Like <see cref="Parse"/>, but gives the error message in place of throwing.</summary>
    public static bool TryParse(string json, string fileName, out SkeletonData? data, out string? error)
    {
        // Exactly one of data and error is non-null afterwards. Only load failures are turned into
        // a message; other exceptions still reach the caller.
        try
        {
            data = Parse(json, fileName);
            error = null;
            return true;
        }
        catch (SkeletonLoadException e)
        {
            data = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Holds the tables for a single load. The bone, slot and attachment collections are handed to
    /// the resulting SkeletonData without copying, so a Reader must not be used for a second file.
    /// </summary>
    private sealed class Reader(string file)
    {
        private readonly JsonFields _f = new(file);
        private readonly List<BoneData> _bones = [];
        /// <summary>
        /// Ordinal comparison makes names case-sensitive: "Arm" and "arm" are two different bones.
        /// The slot and event tables follow the same rule.
        /// </summary>
        private readonly Dictionary<string, BoneData> _boneByName = new(StringComparer.Ordinal);
        private readonly List<SlotData> _slots = [];
        private readonly Dictionary<string, SlotData> _slotByName = new(StringComparer.Ordinal);
        /// <summary>
        /// The slot index is part of the key, so two slots can each have an attachment of the same
        /// name.
        /// </summary>
        private readonly Dictionary<(int, string), Attachment> _attachments = [];
        private readonly Dictionary<string, EventData> _events = new(StringComparer.Ordinal);

        /// <summary>
        /// The order of the calls matters: slots look up bones, attachments look up slots and (for
        /// weighted meshes) bones, and animations look up all the tables. Moving a step ahead of
        /// one it depends on would make valid names fail as unknown.
        /// </summary>
        public SkeletonData Read(JsonElement root)
        {
            _f.ExpectObject(root, "$");
            ReadBones(root);
            var slotAttachments = ReadSlots(root);
            ReadAttachments(root);
            // A slot's setup attachment can be checked only now, since slots are read before
            // attachments exist. The list holds just the slots that name one, which is why
            // AttachmentName cannot be null here.
            foreach (var (slot, path) in slotAttachments)
            {
                if (!_attachments.ContainsKey((slot.Index, slot.AttachmentName!)))
                    throw _f.Fail(path, $"slot {JsonFields.Quote(slot.Name)} names the attachment {JsonFields.Quote(slot.AttachmentName!)}, which it does not have");
            }

            ReadEvents(root);
            var animations = ReadAnimations(root);
            return new SkeletonData(file, _bones, _slots, _attachments, _events.Values.ToList(), animations);
        }

        /// <summary>
        /// Builds the bone list in file order, so a bone's Index is its position in the list. An
        /// absent or null "bones" gives no bones, and any later reference to a bone then fails.
        /// </summary>
        private void ReadBones(JsonElement root)
        {
            var bones = _f.Array(root, "$", "bones");
            if (bones.ValueKind != JsonValueKind.Array)
                return;
            // The elements are gathered into a list so that ParentFault can also look at bones
            // after the current one.
            var list = bones.EnumerateArray().ToList();
            for (var i = 0; i < list.Count; i++)
            {
                var path = JsonFields.Index("$.bones", i);
                var item = list[i];
                _f.ExpectObject(item, path);
                var name = _f.RequiredString(item, path, "name");
                if (_boneByName.ContainsKey(name))
                    throw _f.Fail(path + ".name", $"a second bone named {JsonFields.Quote(name)}");
                BoneData? parent = null;
                // The table holds only bones already read, so finding the parent there also proves
                // it comes earlier. A bone that names itself is not in the table yet and so ends
                // up in ParentFault, which reports a cycle.
                if (_f.String(item, path, "parent") is { } parentName)
                {
                    if (!_boneByName.TryGetValue(parentName, out parent))
                        throw _f.Fail(path + ".parent", ParentFault(list, i, name, parentName));
                }

                // Scale falls back to 1 and the other values to 0, so a bone with only a name sits
                // unturned and unscaled at its parent's origin.
                var bone = new BoneData(i, name, parent)
                {
                    Length = _f.Float(item, path, "length", 0f),
                    X = _f.Float(item, path, "x", 0f),
                    Y = _f.Float(item, path, "y", 0f),
                    Rotation = _f.Float(item, path, "rotation", 0f),
                    ScaleX = _f.Float(item, path, "scaleX", 1f),
                    ScaleY = _f.Float(item, path, "scaleY", 1f),
                    ShearX = _f.Float(item, path, "shearX", 0f),
                    ShearY = _f.Float(item, path, "shearY", 0f),
                };
                _bones.Add(bone);
                _boneByName.Add(name, bone);
            }
        }

        /// <summary>Tells a parent that comes later from one that closes a loop back to the bone, and from one that is missing.</summary>
        private static string ParentFault(List<JsonElement> bones, int index, string name, string parentName)
        {
            // Bones after the failing one have not been validated yet, so malformed entries are
            // skipped and a parent that is not a string counts as none. TryAdd keeps the first of
            // two bones with the same name where Add would throw.
            var parents = new Dictionary<string, string?>(StringComparer.Ordinal);
            foreach (var bone in bones)
            {
                if (bone.ValueKind == JsonValueKind.Object && bone.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String)
                {
                    parents.TryAdd(n.GetString()!, bone.TryGetProperty("parent", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null);
                }
            }

            if (!parents.ContainsKey(parentName))
                return $"bone {JsonFields.Quote(name)} names the parent {JsonFields.Quote(parentName)}, which does not exist";
            var chain = new List<string> { name };
            // Follows parents from name to name until one repeats or has no parent. With a under b
            // and b under a, reading a starts the chain at a, adds b, meets a again and reports a
            // -> b -> a. If b had no parent, the walk would end and b would be reported as coming
            // too late. Each pass adds a new name to the chain, so the loop must end.
            for (string? at = parentName; at is not null; at = parents.GetValueOrDefault(at))
            {
                if (chain.Contains(at, StringComparer.Ordinal))
                    return $"bone {JsonFields.Quote(name)} is in a cycle of parents ({string.Join(" -> ", chain)} -> {at})";
                chain.Add(at);
            }

            return $"bone {JsonFields.Quote(name)} names the parent {JsonFields.Quote(parentName)}, which comes after it (parents come first)";
        }

        /// <summary>
        /// Builds the slots in file order and returns those that name a setup attachment, each with
        /// the JSON path of that field, so that Read can check them later and still point at the
        /// right place.
        /// </summary>
        private List<(SlotData Slot, string Path)> ReadSlots(JsonElement root)
        {
            var withAttachment = new List<(SlotData, string)>();
            var slots = _f.Array(root, "$", "slots");
            if (slots.ValueKind != JsonValueKind.Array)
                return withAttachment;
            var i = 0;
            foreach (var item in slots.EnumerateArray())
            {
                var path = JsonFields.Index("$.slots", i);
                _f.ExpectObject(item, path);
                var name = _f.RequiredString(item, path, "name");
                if (_slotByName.ContainsKey(name))
                    throw _f.Fail(path + ".name", $"a second slot named {JsonFields.Quote(name)}");
                var boneName = _f.RequiredString(item, path, "bone");
                if (!_boneByName.TryGetValue(boneName, out var bone))
                    throw _f.Fail(path + ".bone", $"slot {JsonFields.Quote(name)} names the bone {JsonFields.Quote(boneName)}, which does not exist");
                // The index is the slot's position in the list. Attachment keys, slot timelines
                // and draw orders refer to a slot by this number, so it must stay in step with
                // _slots.
                var slot = new SlotData(i, name, bone)
                {
                    Color = _f.Color(item, path, "color", Color.white),
                    AttachmentName = _f.String(item, path, "attachment"),
                };
                if (slot.AttachmentName is not null)
                    withAttachment.Add((slot, path + ".attachment"));
                _slots.Add(slot);
                _slotByName.Add(name, slot);
                i++;
            }

            return withAttachment;
        }

        /// <summary>
        /// Fills the table keyed by slot index and attachment name. Slots must have been read, as
        /// each property name here is looked up among them; a slot without an entry simply has no
        /// attachments.
        /// </summary>
        private void ReadAttachments(JsonElement root)
        {
            var attachments = _f.Object(root, "$", "attachments");
            if (attachments.ValueKind != JsonValueKind.Object)
                return;
            foreach (var slotEntry in attachments.EnumerateObject())
            {
                var slotPath = "$.attachments." + slotEntry.Name;
                var slot = FindSlot(slotEntry.Name, slotPath);
                _f.ExpectObject(slotEntry.Value, slotPath);
                foreach (var entry in slotEntry.Value.EnumerateObject())
                {
                    var path = slotPath + "." + entry.Name;
                    _f.ExpectObject(entry.Value, path);
                    var item = entry.Value;
                    // An attachment without a "path" uses its own name as the atlas region's name.
                    var attachmentPath = _f.String(item, path, "path") ?? entry.Name;
                    // A missing type means a region. Assigning through the indexer lets a repeated
                    // name in one slot replace the earlier entry, where Add would throw.
                    _attachments[(slot.Index, entry.Name)] = (_f.String(item, path, "type") ?? "region") switch
                    {
                        "region" => ReadRegion(item, path, entry.Name, attachmentPath),
                        "mesh" => ReadMesh(item, path, entry.Name, attachmentPath),
                        var type => throw _f.Fail(path + ".type", $"unknown attachment type {JsonFields.Quote(type)} (region, mesh)"),
                    };
                }
            }
        }

        /// <summary>
        /// Width and height fall back to 0, which puts all four corners on the same point, so a
        /// visible region has to state its size.
        /// </summary>
        private RegionAttachment ReadRegion(JsonElement item, string path, string name, string atlasPath) =>
            new(name, atlasPath)
            {
                        X = _f.Float(item, path, "x", 0f),
                        Y = _f.Float(item, path, "y", 0f),
                        Rotation = _f.Float(item, path, "rotation", 0f),
                        ScaleX = _f.Float(item, path, "scaleX", 1f),
                        ScaleY = _f.Float(item, path, "scaleY", 1f),
                        Width = _f.Float(item, path, "width", 0f),
                        Height = _f.Float(item, path, "height", 0f),
                Color = _f.Color(item, path, "color", Color.white),
            };

        /// <summary>"uvs" pairs and "triangles", then "vertices" (x, y pairs on the slot's bone) or "weights" (per vertex, its bones).</summary>
        private MeshAttachment ReadMesh(JsonElement item, string path, string name, string atlasPath)
        {
            var uvs = _f.Floats(item, path, "uvs");
            // Six numbers are three u, v pairs, the fewest that form a triangle. The pair count
            // then fixes the vertex count that the triangles, vertices and weights are checked
            // against: 8 numbers mean 4 vertices and triangle indices 0 to 3.
            if (uvs.Length < 6 || uvs.Length % 2 != 0)
                throw _f.Fail(path + ".uvs", "expected u, v pairs for three or more vertices");
            var count = uvs.Length / 2;
            var triangles = _f.Indices(item, path, "triangles", count);
            if (triangles.Length == 0 || triangles.Length % 3 != 0)
                throw _f.Fail(path + ".triangles", "expected three indices per triangle");
            var color = _f.Color(item, path, "color", Color.white);
            // The presence of "weights" selects the weighted form, and "vertices" is then not read
            // at all. Without weights, "vertices" becomes required.
            if (!item.TryGetProperty("weights", out var weights) || weights.ValueKind == JsonValueKind.Null)
            {
                var vertices = _f.Floats(item, path, "vertices");
                // Both arrays hold two numbers per vertex, so equal lengths mean equal vertex
                // counts. ComputeWorldVertices loops over the vertices while VertexCount comes
                // from the uvs, so a mismatch would break the size promised to callers.
                if (vertices.Length != uvs.Length)
                    throw _f.Fail(path + ".vertices", $"expected an x, y pair for each of the {count} vertices");
                return new MeshAttachment(name, atlasPath, uvs, triangles, vertices) { Color = color };
            }

            var weightsPath = path + ".weights";
            if (weights.ValueKind != JsonValueKind.Array || weights.GetArrayLength() != count)
                throw _f.Fail(weightsPath, $"expected a list of bones for each of the {count} vertices");
            // The nested lists are flattened into three arrays that MeshAttachment walks with one
            // running index. If vertex 0 has two bones and vertex 1 has one, counts starts 2, 1,
            // bones gets three entries and influences nine numbers, with vertex 1's starting at
            // position 6.
            var counts = new int[count];
            var bones = new List<int>();
            var influences = new List<float>();
            var v = 0;
            foreach (var vertex in weights.EnumerateArray())
            {
                var vertexPath = JsonFields.Index(weightsPath, v);
                // An empty list would leave the vertex with no bone to place it, so each vertex
                // needs at least one.
                if (vertex.ValueKind != JsonValueKind.Array || vertex.GetArrayLength() == 0)
                    throw _f.Fail(vertexPath, "expected one or more bones");
                var total = 0f;
                var n = 0;
                foreach (var influence in vertex.EnumerateArray())
                {
                    var influencePath = JsonFields.Index(vertexPath, n++);
                    _f.ExpectObject(influence, influencePath);
                    var boneName = _f.RequiredString(influence, influencePath, "bone");
                    if (!_boneByName.TryGetValue(boneName, out var bone))
                        throw _f.Fail(influencePath + ".bone", $"the mesh names the bone {JsonFields.Quote(boneName)}, which does not exist");
                    // The weight falls back to 1, so a vertex that follows a single bone can leave
                    // it out. With two bones and no weights the total is 2, and the check below
                    // rejects it.
                    var weight = _f.Float(influence, influencePath, "weight", 1f);
                    total += weight;
                    bones.Add(bone.Index);
                    // The order x, y, weight must match the steps of three by which MeshAttachment
                    // reads this list.
                    influences.Add(_f.Float(influence, influencePath, "x", 0f));
                    influences.Add(_f.Float(influence, influencePath, "y", 0f));
                    influences.Add(weight);
                }

                // The tolerance allows for rounded weights: three of 0.333 add up to 0.999 and
                // pass, while 0.5 and 0.4 fail with a total of 0.9. The weights are stored as
                // given and not rescaled. Only the sum is checked, so 1.5 with -0.5 is accepted.
                if (MathF.Abs(total - 1f) > 0.01f)
                    throw _f.Fail(vertexPath, string.Create(CultureInfo.InvariantCulture, $"the weights add up to {total:0.###}, not 1"));
                counts[v++] = n;
            }

            return new MeshAttachment(name, atlasPath, uvs, triangles, counts, [.. bones], [.. influences]) { Color = color };
        }

        /// <summary>
        /// Reads the named events and their default values, which ReadEventKeys later uses for each
        /// field a key leaves out. Here too a repeated name replaces the earlier entry.
        /// </summary>
        private void ReadEvents(JsonElement root)
        {
            var events = _f.Object(root, "$", "events");
            if (events.ValueKind != JsonValueKind.Object)
                return;
            foreach (var entry in events.EnumerateObject())
            {
                var path = "$.events." + entry.Name;
                _f.ExpectObject(entry.Value, path);
                _events[entry.Name] = new EventData(entry.Name)
                {
                    Int = _f.Int(entry.Value, path, "int", 0),
                    Float = _f.Float(entry.Value, path, "float", 0f),
                    String = _f.String(entry.Value, path, "string"),
                };
            }
        }

        private List<Animation> ReadAnimations(JsonElement root)
        {
            var result = new List<Animation>();
            var animations = _f.Object(root, "$", "animations");
            if (animations.ValueKind != JsonValueKind.Object)
                return result;
            foreach (var entry in animations.EnumerateObject())
            {
                var path = "$.animations." + entry.Name;
                _f.ExpectObject(entry.Value, path);
                // Names must be unique because SkeletonData builds a dictionary from them, which
                // would throw a plain ArgumentException with no file or path.
                if (result.Exists(a => a.Name == entry.Name))
                    throw _f.Fail(path, $"a second animation named {JsonFields.Quote(entry.Name)}");
                // Each animation gets a new AnimationReader, so that its timeline list is not
                // shared with another animation.
                result.Add(new Animation(entry.Name, new AnimationReader(this, path).Read(entry.Value)));
            }

            return result;
        }

        /// <summary>
        /// The caller passes the path of the place that used the name, so the error points at the
        /// reference and not at the slot list.
        /// </summary>
        private SlotData FindSlot(string name, string path) =>
            _slotByName.TryGetValue(name, out var slot) ? slot : throw _f.Fail(path, $"no slot named {JsonFields.Quote(name)}");

        /// <summary>
        /// Reads one animation, with path as the prefix of its error paths. It looks names up in
        /// the owner's tables and adds nothing to them, so these must be complete before it runs.
        /// </summary>
        private sealed class AnimationReader(Reader owner, string path)
        {
            private readonly JsonFields _f = owner._f;
            private readonly List<Timeline> _timelines = [];

            /// <summary>
            /// The timelines come out in a fixed order by section: bones, slots, draw order,
            /// events. Within the bone and slot sections they follow the order in the file.
            /// </summary>
            public List<Timeline> Read(JsonElement animation)
            {
                ReadBoneTimelines(animation);
                ReadSlotTimelines(animation);
                ReadDrawOrder(animation);
                ReadEventKeys(animation);
                return _timelines;
            }

            private void ReadBoneTimelines(JsonElement animation)
            {
                var bones = _f.Object(animation, path, "bones");
                if (bones.ValueKind != JsonValueKind.Object)
                    return;
                foreach (var entry in bones.EnumerateObject())
                {
                    var bonePath = path + ".bones." + entry.Name;
                    if (!owner._boneByName.TryGetValue(entry.Name, out var bone))
                        throw _f.Fail(bonePath, $"the animation names the bone {JsonFields.Quote(entry.Name)}, which does not exist");
                    _f.ExpectObject(entry.Value, bonePath);
                    foreach (var timeline in entry.Value.EnumerateObject())
                    {
                        var timelinePath = bonePath + "." + timeline.Name;
                        switch (timeline.Name)
                        {
                            case "rotate":
                            {
                                // Keys checks the array and gives times and curves; the angles are
                                // then read by the same index, so the three arrays match in
                                // length, as sampling requires. A key without an angle gets 0, the
                                // setup rotation.
                                var keys = Keys(timeline.Value, timelinePath, out var times, out var curves);
                                var angles = new float[keys.Count];
                                for (var i = 0; i < keys.Count; i++)
                                    angles[i] = _f.Float(keys[i], JsonFields.Index(timelinePath, i), "angle", 0f);
                                _timelines.Add(new RotateTimeline(bone.Index, times, curves, angles));
                                break;
                            }

                            case "translate" or "scale" or "shear":
                            {
                                var keys = Keys(timeline.Value, timelinePath, out var times, out var curves);
                                // Scale keys multiply the setup value and the others are added to
                                // it, so the neutral values are 1 and 0. A scale key with only x =
                                // 2 doubles the width and leaves y as in the setup.
                                var fallback = timeline.Name == "scale" ? 1f : 0f;
                                var xs = new float[keys.Count];
                                var ys = new float[keys.Count];
                                for (var i = 0; i < keys.Count; i++)
                                {
                                    xs[i] = _f.Float(keys[i], JsonFields.Index(timelinePath, i), "x", fallback);
                                    ys[i] = _f.Float(keys[i], JsonFields.Index(timelinePath, i), "y", fallback);
                                }

                                // The case label admits only three names, so the last arm can only
                                // be "translate".
                                _timelines.Add(timeline.Name switch
                                {
                                    "scale" => new ScaleTimeline(bone.Index, times, curves, xs, ys),
                                    "shear" => new ShearTimeline(bone.Index, times, curves, xs, ys),
                                    _ => new TranslateTimeline(bone.Index, times, curves, xs, ys),
                                });
                                break;
                            }

                            default:
                                throw _f.Fail(timelinePath, $"unknown bone timeline {JsonFields.Quote(timeline.Name)} (rotate, translate, scale, shear)");
                        }
                    }
                }
            }

            private void ReadSlotTimelines(JsonElement animation)
            {
                var slots = _f.Object(animation, path, "slots");
                if (slots.ValueKind != JsonValueKind.Object)
                    return;
                foreach (var entry in slots.EnumerateObject())
                {
                    var slotPath = path + ".slots." + entry.Name;
                    var slot = owner._slotByName.TryGetValue(entry.Name, out var found)
                        ? found
                        : throw _f.Fail(slotPath, $"the animation names the slot {JsonFields.Quote(entry.Name)}, which does not exist");
                    _f.ExpectObject(entry.Value, slotPath);
                    foreach (var timeline in entry.Value.EnumerateObject())
                    {
                        var timelinePath = slotPath + "." + timeline.Name;
                        // The keys are read before the timeline's name is examined, so for an
                        // unknown timeline with malformed keys the key fault is the one reported.
                        var keys = Keys(timeline.Value, timelinePath, out var times, out var curves);
                        switch (timeline.Name)
                        {
                            case "attachment":
                                var names = new string?[keys.Count];
                                for (var i = 0; i < keys.Count; i++)
                                {
                                    var keyPath = JsonFields.Index(timelinePath, i);
                                    names[i] = _f.String(keys[i], keyPath, "name");
                                    // A key with a missing or null name is stored as null and
                                    // skips the lookup; any other name must be an attachment of
                                    // this same slot, not just of some slot.
                                    if (names[i] is { } name && !owner._attachments.ContainsKey((slot.Index, name)))
                                        throw _f.Fail(keyPath + ".name", $"slot {JsonFields.Quote(slot.Name)} has no attachment {JsonFields.Quote(name)}");
                                }

                                // The curves are not passed on, as an attachment name cannot be
                                // blended, yet Keys has still checked any "curve" given.
                                _timelines.Add(new AttachmentTimeline(slot.Index, times, names));
                                break;
                            case "color":
                                var colors = new Color[keys.Count];
                                for (var i = 0; i < keys.Count; i++)
                                    colors[i] = _f.Color(keys[i], JsonFields.Index(timelinePath, i), "color", Color.white);
                                _timelines.Add(new ColorTimeline(slot.Index, times, curves, colors));
                                break;
                            default:
                                throw _f.Fail(timelinePath, $"unknown slot timeline {JsonFields.Quote(timeline.Name)} (attachment, color)");
                        }
                    }
                }
            }

            private void ReadDrawOrder(JsonElement animation)
            {
                // The property is fetched directly, without the Array helper, so that a value of
                // the wrong kind gets the message from Keys.
                if (!animation.TryGetProperty("drawOrder", out var value) || value.ValueKind == JsonValueKind.Null)
                    return;
                var timelinePath = path + ".drawOrder";
                var keys = Keys(value, timelinePath, out var times, out _);
                var orders = new int[keys.Count][];
                var slotCount = owner._slots.Count;
                for (var i = 0; i < keys.Count; i++)
                {
                    var orderPath = JsonFields.Index(timelinePath, i) + ".order";
                    var order = _f.Array(keys[i], JsonFields.Index(timelinePath, i), "order");
                    // The exact count here and the ban on repeats below together prove that each
                    // slot appears once. With three slots, indices 2, 0, 1 pass, while 2, 0, 0
                    // fail at the third name. DrawOrderTimeline overwrites the draw order entry by
                    // entry, so a shorter list would leave old entries behind.
                    if (order.ValueKind != JsonValueKind.Array || order.GetArrayLength() != slotCount)
                        throw _f.Fail(orderPath, $"expected every slot once ({slotCount} names)");
                    var seen = new bool[slotCount];
                    orders[i] = new int[slotCount];
                    var j = 0;
                    foreach (var name in order.EnumerateArray())
                    {
                        var namePath = JsonFields.Index(orderPath, j);
                        if (name.ValueKind != JsonValueKind.String)
                            throw _f.Fail(namePath, "expected a slot name");
                        var slot = owner.FindSlot(name.GetString()!, namePath);
                        if (seen[slot.Index])
                            throw _f.Fail(namePath, $"slot {JsonFields.Quote(slot.Name)} is listed twice");
                        seen[slot.Index] = true;
                        // Names are stored as slot indices, since DrawOrderTimeline uses them
                        // directly to index the skeleton's slots.
                        orders[i][j++] = slot.Index;
                    }
                }

                _timelines.Add(new DrawOrderTimeline(times, orders));
            }

            private void ReadEventKeys(JsonElement animation)
            {
                if (!animation.TryGetProperty("events", out var value) || value.ValueKind == JsonValueKind.Null)
                    return;
                var timelinePath = path + ".events";
                var keys = Keys(value, timelinePath, out var times, out _);
                var events = new SkeletonEvent[keys.Count];
                for (var i = 0; i < keys.Count; i++)
                {
                    var keyPath = JsonFields.Index(timelinePath, i);
                    var name = _f.RequiredString(keys[i], keyPath, "name");
                    if (!owner._events.TryGetValue(name, out var data))
                        throw _f.Fail(keyPath + ".name", $"no event named {JsonFields.Quote(name)}");
                    // A field the key leaves out, or sets to null, takes the event's own value. If
                    // the event has int 5, a key without "int" carries 5 and a key with 7 carries
                    // 7. An empty string still overrides, because only null falls back.
                    events[i] = new SkeletonEvent(data, times[i])
                    {
                        Int = _f.Int(keys[i], keyPath, "int", data.Int),
                        Float = _f.Float(keys[i], keyPath, "float", data.Float),
                        String = _f.String(keys[i], keyPath, "string") ?? data.String,
                    };
                }

                // Only the events are passed, as EventTimeline takes its key times from them.
                _timelines.Add(new EventTimeline(events));
            }

            /// <summary>A timeline's keys: a non-empty array of objects with ascending times of 0 or more.</summary>
            private List<JsonElement> Keys(JsonElement value, string timelinePath, out float[] times, out Curve[] curves)
            {
                // An empty list is refused because Timeline.Locate reads the first and last times
                // without checking the length.
                if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() == 0)
                    throw _f.Fail(timelinePath, "expected an array of one or more keys");
                var keys = value.EnumerateArray().ToList();
                times = new float[keys.Count];
                curves = new Curve[keys.Count];
                for (var i = 0; i < keys.Count; i++)
                {
                    var keyPath = JsonFields.Index(timelinePath, i);
                    _f.ExpectObject(keys[i], keyPath);
                    times[i] = _f.Float(keys[i], keyPath, "time", 0f);
                    // Timeline finds keys by binary search, which needs sorted times. Equal times
                    // are allowed: 0, 0.5, 0.5 passes and 0.5, 0.4 fails. A key without a time
                    // counts as 0, so it is accepted only at the start or after other keys at 0.
                    if (times[i] < 0f || (i > 0 && times[i] < times[i - 1]))
                        throw _f.Fail(keyPath + ".time", "key times must be 0 or more and never go back");
                    curves[i] = _f.Curve(keys[i], keyPath);
                }

                return keys;
            }
        }
    }
}
