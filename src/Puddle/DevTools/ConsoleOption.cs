using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using Puddle.Logging;
using Puddle.Timing;

namespace Puddle.DevTools;

/// <summary>
/// One member of a registered options object as the console shows it: a read-write switch or number, a read-only
/// value, or a parameterless method as a button. Labelled by its display name, else its member name.
/// </summary>
public sealed class ConsoleOption
{
    private static readonly Type[] NumberTypes = [typeof(int), typeof(long), typeof(short), typeof(float), typeof(double), typeof(decimal)];

    private readonly object m_target;
    private readonly PropertyInfo? m_property;
    private readonly MethodInfo? m_method;

    private ConsoleOption(object target, MemberInfo member, ConsoleOptionKind kind, PropertyInfo? property, MethodInfo? method)
    {
        m_target = target;
        m_property = property;
        m_method = method;
        Kind = kind;
        Name = member.Name;
        Label = member.GetCustomAttribute<DisplayNameAttribute>()?.DisplayName is { Length: > 0 } shown ? shown : member.Name;
        Category = member.GetCustomAttribute<CategoryAttribute>()?.Category ?? "";
        SortPriority = member.GetCustomAttribute<SortPriorityAttribute>()?.Priority;
    }

    public ConsoleOptionKind Kind { get; }

    /// <summary>The member's own name.</summary>
    public string Name { get; }

    public string Label { get; }

    /// <summary>The category it is listed under; empty when it has none.</summary>
    public string Category { get; }

    public int? SortPriority { get; }

    /// <summary>Whether a number option holds whole numbers (its - and + step by 1 either way).</summary>
    public bool IsWhole => m_property is { } p && p.PropertyType != typeof(float) && p.PropertyType != typeof(double) && p.PropertyType != typeof(decimal);

    /// <summary>The option for a property or method, or none when the console leaves it out.</summary>
    public static ConsoleOption? For(object target, MemberInfo member)
    {
        switch (member)
        {
            case PropertyInfo p when p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true, IsStatic: false }:
                var writable = p.SetMethod is { IsPublic: true };
                if (writable && p.PropertyType == typeof(bool))
                {
                    return new ConsoleOption(target, p, ConsoleOptionKind.Toggle, p, null);
                }

                if (writable && Array.IndexOf(NumberTypes, p.PropertyType) >= 0)
                {
                    return new ConsoleOption(target, p, ConsoleOptionKind.Number, p, null);
                }

                // Read-only values show as text; other types (object references, lists) have no editor and are left out.
                return !writable && (p.PropertyType == typeof(string) || p.PropertyType == typeof(bool) || Array.IndexOf(NumberTypes, p.PropertyType) >= 0)
                    ? new ConsoleOption(target, p, ConsoleOptionKind.Text, p, null)
                    : null;
            case MethodInfo m when m is { IsPublic: true, IsStatic: false, IsSpecialName: false, ContainsGenericParameters: false }
                && m.GetParameters().Length == 0 && m.DeclaringType != typeof(object)
                && (m.ReturnType == typeof(void) || typeof(Task).IsAssignableFrom(m.ReturnType)):
                return new ConsoleOption(target, m, ConsoleOptionKind.Action, null, m);
            default:
                return null;
        }
    }

    /// <summary>The value now, as the console shows it ("" for a button).</summary>
    public string Read()
    {
        if (m_property is null)
        {
            return "";
        }

        try
        {
            return m_property.GetValue(m_target) switch
            {
                null => "",
                bool b => b ? "On" : "Off",
                float f => f.ToString("0.###", CultureInfo.InvariantCulture),
                double d => d.ToString("0.###", CultureInfo.InvariantCulture),
                IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
                var v => v.ToString() ?? "",
            };
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e);
            return "?";
        }
    }

    /// <summary>A switch's state now.</summary>
    public bool ReadBool() => m_property?.GetValue(m_target) is true;

    /// <summary>Sets a switch.</summary>
    public void SetBool(bool value)
    {
        if (Kind == ConsoleOptionKind.Toggle)
        {
            Invoke(() => m_property!.SetValue(m_target, value));
        }
    }

    /// <summary>Sets a number from text; false (and nothing set) when the text is not a number of the option's type.</summary>
    public bool TrySet(string text)
    {
        if (Kind != ConsoleOptionKind.Number || !TryParse(text.Trim(), out var value))
        {
            return false;
        }

        return Invoke(() => m_property!.SetValue(m_target, value));
    }

    /// <summary>Adds <paramref name="steps"/> (negative to take away) to a number.</summary>
    public bool Step(int steps)
    {
        if (Kind != ConsoleOptionKind.Number || m_property!.GetValue(m_target) is not IConvertible now)
        {
            return false;
        }

        var next = Convert.ToDecimal(now, CultureInfo.InvariantCulture) + steps;
        return TrySet(next.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Runs a button's method; a task it returns is left to finish on the main loop, its failure logged.</summary>
    public void Run()
    {
        if (Kind != ConsoleOptionKind.Action)
        {
            return;
        }

        Invoke(() =>
        {
            if (m_method!.Invoke(m_target, null) is Task task)
            {
                task.Forget();
            }
        });
    }

    private bool TryParse(string text, out object value)
    {
        var type = m_property!.PropertyType;
        var culture = CultureInfo.InvariantCulture;
        bool ok;
        (ok, value) = type switch
        {
            _ when type == typeof(int) => (int.TryParse(text, NumberStyles.Integer, culture, out var i), i),
            _ when type == typeof(long) => (long.TryParse(text, NumberStyles.Integer, culture, out var l), l),
            _ when type == typeof(short) => (short.TryParse(text, NumberStyles.Integer, culture, out var s), s),
            _ when type == typeof(float) => (float.TryParse(text, NumberStyles.Float, culture, out var f) && float.IsFinite(f), f),
            _ when type == typeof(double) => (double.TryParse(text, NumberStyles.Float, culture, out var d) && double.IsFinite(d), d),
            _ => (decimal.TryParse(text, NumberStyles.Number, culture, out var m), (object)m),
        };
        return ok;
    }

    // A setter or method that throws is logged; the console goes on.
    private static bool Invoke(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e);
            return false;
        }
    }
}
