namespace Vessik;

public sealed partial class Configuration
{
    /// <summary>A build environment: a name and its scripting directives.</summary>
    public sealed class Env
    {
        public string name = "";
        public List<Directive> directives = [];

        /// <summary>Appends a directive of that name unless the name is empty or taken.</summary>
        public void AddDirective(string pName, bool defaultActive)
        {
            if (!string.IsNullOrEmpty(pName) && GetDirective(pName) is null)
            {
                directives.Add(new Directive(pName, defaultActive));
            }
        }

        /// <summary>Appends each non-empty name not yet present, switched off.</summary>
        public Env AddDirective(string[] pNames)
        {
            foreach (var name in pNames)
            {
                AddDirective(name, false);
            }

            return this;
        }

        public Directive? GetDirective(string pName)
        {
            if (string.IsNullOrEmpty(pName))
            {
                return null;
            }

            return directives.Find(d => string.Equals(d.name, pName, StringComparison.Ordinal));
        }
    }
}
