using System.Numerics;
using Gloopvale.Data;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Device;
using Puddle.UI.Controls;

namespace Gloopvale.UI;

/// <summary>A button's tap feedback: the tap sound, and with the generic effect a quick squeeze and a light haptic.</summary>
public sealed class UIButtonEffect : Component
{
    public AudioLibrary? audioLib;
    public bool useGenericButtonEffect = true;
    public bool deltaTimeIndependent;
    public UiButton? button;

    /// <summary>The player whose vibration switch is read.</summary>
    public PlayerModel? playerModel;

    public void OnClick()
    {
        AudioLibrary.PlayClipAtPoint((audioLib ?? AudioManager.instance?.AudioLibrary)?.buttonTap, Camera.Main?.Transform.Position ?? Vector3.Zero);
        if (!useGenericButtonEffect)
        {
            return;
        }

        IconFlight.Pulse(Transform, 0.9f, 0.1f, 0.1f, deltaTimeIndependent);
        if ((playerModel ?? SaveDataCollection.Instance.player).data.hapticOn)
        {
            ServiceSet.Current?.Haptics.Play(HapticKind.LightImpact);
        }
    }

    protected override void OnStart()
    {
        button ??= GetComponent<UiButton>();
        button?.Clicked.AddListener(OnClick);
    }
}
