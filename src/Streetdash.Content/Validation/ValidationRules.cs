using Streetdash.Engine;

namespace Streetdash.Content.Validation;

/// <summary>The wiring rules by behaviour class: one check per class, run on every behaviour of that exact class.</summary>
public sealed class ValidationRules
{
    private readonly Dictionary<Type, Action<Behaviour, ValidationReport>> byType = new();

    /// <summary>Adds the rule of a behaviour class; a class has at most one.</summary>
    public void Add<T>(Action<T, ValidationReport> rule) where T : Behaviour => byType.Add(typeof(T), (b, r) => rule((T)b, r));

    internal void Run(Behaviour behaviour, ValidationReport report)
    {
        if (byType.TryGetValue(behaviour.GetType(), out var rule)) rule(behaviour, report);
    }
}
