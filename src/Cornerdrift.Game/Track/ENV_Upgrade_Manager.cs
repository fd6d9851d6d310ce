namespace Cornerdrift.Game.Track;

/// <summary>Puts a decoration of the current environment level at the end of every row the track generator lays.</summary>
public sealed class ENV_Upgrade_Manager : Component
{
    /// <summary>The environment level whose decoration is used.</summary>
    public static int current_ENV_Upgrade_Index = 7;

    /// <summary>The level the latest game scene's track was dressed with; -1 before any.</summary>
    public static int levelInUse = -1;

    public Prefab?[] ENV_Upgrade_Array = [];
    public GameObject?[] ENV_GameObject_Array = [];
    public int currentENVGameObject_Index;

    public void fillENV_GameObject_Array(int arrayLength)
    {
        ENV_GameObject_Array = new GameObject?[Math.Max(0, arrayLength)];
        if (ENV_Upgrade_Array.Length == 0)
        {
            return;
        }
        levelInUse = Math.Clamp(current_ENV_Upgrade_Index, 0, ENV_Upgrade_Array.Length - 1);
        var template = ENV_Upgrade_Array[levelInUse];
        if (template is null)
        {
            return;
        }
        for (int i = 0; i < ENV_GameObject_Array.Length; i++)
        {
            var copy = World.Instantiate(template);
            copy.SetActive(false);
            ENV_GameObject_Array[i] = copy;
        }
    }

    public void addENVGameObject(Vector3 currentPosition, bool right, Vector3 currentDir)
    {
        if (ENV_GameObject_Array.Length == 0)
        {
            return;
        }
        var decoration = ENV_GameObject_Array[currentENVGameObject_Index];
        currentENVGameObject_Index = (currentENVGameObject_Index + 1) % ENV_GameObject_Array.Length;
        if (decoration is null || decoration.IsDestroyed)
        {
            return;
        }
        decoration.Transform.SetPositionAndRotation(currentPosition, MathUtil.LookRotation(currentDir, Vector3.UnitY));
        var scale = decoration.Transform.LocalScale;
        decoration.Transform.LocalScale = new Vector3(right ? 1f : -1f, scale.Y, scale.Z);
        decoration.SetActive(true);
    }
}
