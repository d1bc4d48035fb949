namespace Cellbreak.Engine.Animation;

public sealed partial class AnimationController
{
    // Every parameter lives in one float slot: bools and triggers as 0 / 1, integers as whole numbers.
    private float[] values = [];
    private float[] dampVelocities = [];
    private HashSet<string>? warned;

    public bool HasParameter(string name) => compiled?.FindParameter(name) >= 0;

    public void SetFloat(string name, float value)
    {
        int i = Find(name, ParameterType.Float);
        if (i < 0) return;
        values[i] = value;
        dampVelocities[i] = 0f;
    }

    /// <summary>
    /// Moves a float towards a value as a critically damped spring that settles in about
    /// <paramref name="dampTime"/> seconds, advanced by <paramref name="deltaTime"/>. Called every
    /// step, it smooths a jumpy input (a joystick) into a steady blend.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        int i = Find(name, ParameterType.Float);
        if (i < 0) return;
        if (dampTime <= 0f)
        {
            values[i] = value;
            dampVelocities[i] = 0f;
            return;
        }
        if (deltaTime <= 0f) return;
        float omega = 2f / dampTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = values[i] - value;
        float temp = (dampVelocities[i] + omega * change) * deltaTime;
        dampVelocities[i] = (dampVelocities[i] - omega * temp) * decay;
        values[i] = value + (change + temp) * decay;
    }

    public float GetFloat(string name)
    {
        int i = Find(name, ParameterType.Float);
        return i < 0 ? 0f : values[i];
    }

    public void SetInteger(string name, int value)
    {
        int i = Find(name, ParameterType.Integer);
        if (i >= 0) values[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Find(name, ParameterType.Integer);
        return i < 0 ? 0 : (int)values[i];
    }

    public void SetBool(string name, bool value)
    {
        int i = Find(name, ParameterType.Bool);
        if (i >= 0) values[i] = value ? 1f : 0f;
    }

    /// <summary>A bool's value, or whether a trigger is waiting to be consumed.</summary>
    public bool GetBool(string name)
    {
        int i = Find(name, ParameterType.Bool);
        return i >= 0 && values[i] != 0f;
    }

    /// <summary>Sets a trigger; it stays set until a transition consumes it, so setting it twice fires one transition.</summary>
    public void SetTrigger(string name)
    {
        int i = Find(name, ParameterType.Trigger);
        if (i >= 0) values[i] = 1f;
    }

    public void ResetTrigger(string name)
    {
        int i = Find(name, ParameterType.Trigger);
        if (i >= 0) values[i] = 0f;
    }

    private void ResetParameters()
    {
        var parameters = compiled?.Parameters ?? [];
        values = new float[parameters.Length];
        dampVelocities = new float[parameters.Length];
        for (int i = 0; i < parameters.Length; i++) values[i] = parameters[i].DefaultValue;
    }

    /// <summary>The slot of a parameter, or -1 with one warning per name when it is missing or of another type.</summary>
    private int Find(string name, ParameterType type)
    {
        if (compiled is null) return -1;
        int i = compiled.FindParameter(name);
        if (i >= 0)
        {
            var actual = compiled.Parameters[i].Type;
            // Bools and triggers read and write alike.
            bool fits = actual == type || (type is ParameterType.Bool && actual is ParameterType.Trigger) || (type is ParameterType.Trigger && actual is ParameterType.Bool);
            if (fits) return i;
        }
        if ((warned ??= []).Add(name))
        {
            string problem = i < 0 ? "does not exist" : $"is a {compiled.Parameters[i].Type}, not a {type}";
            Engine.Log.Warning($"Parameter '{name}' {problem} in controller '{compiled.Name}' on {SceneObject.Name}.");
        }
        return -1;
    }
}
