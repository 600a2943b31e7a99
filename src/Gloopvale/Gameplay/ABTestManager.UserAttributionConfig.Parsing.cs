/*
 * Checks a remote scenario text before use and reports faults as readable messages, changing no
 * configuration. Text that does not parse, or whose root is not an object, ends the check with a
 * single message. Otherwise faults are gathered across the scenarios, with FieldProblems checking
 * inside each one, so one call can report several.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gloopvale;

public sealed partial class ABTestManager
{
    public partial class UserAttributionConfig
    {
        /// <summary>The scenario keys of the remote value, in order.</summary>
        public static readonly IReadOnlyList<string> ScenarioKeys = [nameof(Blended), nameof(Ads), nameof(IAP)];

        /// <summary>
        /// Read by reflection, so a public field added to the scenario class is accepted here
        /// without another edit. Matching is case-sensitive.
        /// </summary>
        private static readonly HashSet<string> FieldNames =
            [.. typeof(UserAttributionConfigScenario).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name)];

        /// <summary>
        /// What is wrong with a remote scenario text, empty when it reads as the three scenarios: an object with
        /// exactly the keys "Blended", "Ads" and "IAP", each an object of known field names with whole-number values.
        /// </summary>
        public static IReadOnlyList<string> Problems(string? text)
        {
            JToken root;
            try
            {
                // Null is parsed as empty text, which the parser rejects, so both come back as
                // invalid JSON.
                root = JToken.Parse(text ?? "");
            }
            catch (JsonException e)
            {
                return ["not valid JSON: " + e.Message];
            }

            if (root is not JObject obj)
            {
                return [$"must be a JSON object of the scenarios {string.Join(", ", ScenarioKeys)}, not {root.Type}"];
            }

            var problems = new List<string>();
            // Only an absent key counts here; an explicit JSON null is a token, so the loop below
            // reports it as not an object.
            foreach (var key in ScenarioKeys.Where(k => obj[k] is null))
            {
                problems.Add($"the scenario \"{key}\" is missing");
            }

            foreach (var (key, value) in obj)
            {
                if (!ScenarioKeys.Contains(key))
                {
                    problems.Add($"\"{key}\" is not a scenario (only {string.Join(", ", ScenarioKeys)})");
                }
                else if (value is not JObject scenario)
                {
                    problems.Add($"the scenario \"{key}\" must be an object of its limits");
                }
                else
                {
                    problems.AddRange(FieldProblems(key, scenario));
                }
            }

            return problems;
        }

        /// <summary>
        /// Fields left out are not reported; only those present are checked.
        /// </summary>
        private static IEnumerable<string> FieldProblems(string key, JObject scenario)
        {
            foreach (var (name, value) in scenario)
            {
                if (!FieldNames.Contains(name))
                {
                    yield return $"the scenario \"{key}\" has an unknown field \"{name}\"";
                }
                else if (value is not JValue { Type: JTokenType.Integer, Value: long number } || number is < int.MinValue or > int.MaxValue)
                {
                    // Reached by 1.5, "30" in quotes, and 3000000000, which fits a long but
                    // exceeds int.
                    yield return $"the scenario \"{key}\": \"{name}\" must be a whole number";
                }
            }
        }
    }
}
