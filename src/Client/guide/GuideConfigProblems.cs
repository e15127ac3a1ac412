namespace Ext;

/// <summary>
/// What is wrong with a step table, as sentences for the log: repeated or reserved ids, links to steps that do not
/// exist and chains of <c>NextID</c> that come back to themselves. None of these stops the guide: a finished step
/// is never shown again, so a cycle ends at the first step met twice.
/// </summary>
internal static class GuideConfigProblems
{
    public static IEnumerable<string> Find(GuideConfig config)
    {
        var steps = new Dictionary<int, GuideConfig.Data>();
        foreach (var data in config.Datas)
        {
            if (data.ID == 0)
                yield return "a step has the id 0, which is reserved (it always counts as finished), so it is never shown";
            else if (!steps.TryAdd(data.ID, data))
                yield return $"the step id {data.ID} is used twice; a chain to it reaches the first";
        }
        foreach (var data in steps.Values)
        {
            if (data.NextID > 0 && !steps.ContainsKey(data.NextID))
                yield return $"step {data.ID} names the next step {data.NextID}, which does not exist";
            if (data.PreID != 0 && !steps.ContainsKey(data.PreID))
                yield return $"step {data.ID} waits for step {data.PreID}, which does not exist, so it is never shown";
        }
        foreach (var start in steps.Keys)
        {
            var path = new List<int>();
            for (var id = start; id > 0 && steps.TryGetValue(id, out var step); id = step.NextID)
            {
                var seen = path.IndexOf(id);
                if (seen >= 0)
                {
                    var cycle = path[seen..];
                    if (seen == 0 && cycle.Min() == start)
                        yield return $"the steps {string.Join(" -> ", cycle.Append(id))} form a cycle of NextID; the chain stops at the first finished step";
                    break;
                }
                path.Add(id);
            }
        }
    }
}
