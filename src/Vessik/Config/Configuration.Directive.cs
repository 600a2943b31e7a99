/*
 * Plain data for a named on/off switch with a colour; Env keeps these in a list and finds them by
 * exact, case-sensitive name.
 */
using Puddle.Maths;

namespace Vessik;

public sealed partial class Configuration
{
    /// <summary>One scripting directive of a build environment.</summary>
    public sealed class Directive
    {
        public string name = "";
        public Color color = Color.White;
        public bool enabled = true;

        public Directive()
        {
        }

        /// <summary>
        /// Takes no colour, so color stays at its white initializer.
        /// </summary>
        public Directive(string name, bool enabled)
        {
            this.name = name;
            this.enabled = enabled;
        }
    }
}
