namespace Vessik.Service;

public static partial class VFirebaseAnalytics
{
    /// <summary>A prepared event: its name and its parameters' names with text or numeric values.</summary>
    public sealed class AnalyticEvent
    {
        public string name;
        public List<string> paramNames;
        public List<string>? paramValuesStr;
        public List<float>? paramValuesNum;

        public AnalyticEvent(string name)
        {
            this.name = name;
            paramNames = [];
        }

        public AnalyticEvent(string name, string paramName, float value)
            : this(name, [paramName], [value])
        {
        }

        /// <summary>An int value is kept as a float, as every numeric value is.</summary>
        public AnalyticEvent(string name, string paramName, int value)
            : this(name, [paramName], [(float)value])
        {
        }

        public AnalyticEvent(string name, string paramName, string value)
            : this(name, [paramName], [value])
        {
        }

        public AnalyticEvent(string name, List<string> paramNames, List<float> paramValues)
        {
            this.name = name;
            this.paramNames = paramNames;
            paramValuesNum = paramValues;
        }

        public AnalyticEvent(string name, List<string> paramNames, List<string> paramValues)
        {
            this.name = name;
            this.paramNames = paramNames;
            paramValuesStr = paramValues;
        }

        /// <summary>The integers are copied into a new float list of the same length.</summary>
        public AnalyticEvent(string name, List<string> paramNames, List<int> paramValues)
        {
            ArgumentNullException.ThrowIfNull(paramValues);
            this.name = name;
            this.paramNames = paramNames;
            paramValuesNum = paramValues.ConvertAll(static v => (float)v);
        }
    }
}
