namespace Wuzzletop.Game.core;

public partial class localization
{
    /// <summary>
    /// Resolves "#key#" references depth first. A reference that would lead back into a text still
    /// being resolved is left as it stands, so a cycle ends instead of recursing forever.
    /// </summary>
    static class NestedTexts
    {
        public static void Resolve(Dictionary<string, string> table, List<(string key, string[] refs)> entries)
        {
            var byKey = new Dictionary<string, string[]>();
            foreach (var (key, refs) in entries)
                byKey[key] = refs;
            var done = new HashSet<string>();
            var inProgress = new HashSet<string>();
            foreach (var (key, _) in entries)
                replaceNestedKeys(table, byKey, key, done, inProgress);
        }

        static void replaceNestedKeys(Dictionary<string, string> table, Dictionary<string, string[]> references,
            string key, HashSet<string> done, HashSet<string> inProgress)
        {
            if (done.Contains(key) || !inProgress.Add(key))
                return;
            foreach (var referenced in references[key])
            {
                if (inProgress.Contains(referenced))
                    continue;
                if (references.ContainsKey(referenced))
                    replaceNestedKeys(table, references, referenced, done, inProgress);
                var replacement = table.TryGetValue(referenced, out var text) ? text : referenced;
                table[key] = table[key].Replace("#" + referenced + "#", replacement);
            }
            inProgress.Remove(key);
            done.Add(key);
        }
    }
}
