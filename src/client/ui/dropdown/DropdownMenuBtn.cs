using GlowTrail.Client.UI.Windows;

namespace GlowTrail.Client.UI.Dropdown;

/// <summary>
/// The base of a dropdown menu's buttons. It is subscribed to its model's events while it is
/// enabled (derived buttons subscribe and unsubscribe in <see cref="_ChangeSubscribe"/>) and acts in
/// <see cref="_BtnClick"/>, which the button's click reaches through <see cref="OnClickBtn"/>.
/// </summary>
public partial class DropdownMenuBtn : UIParts
{
    protected bool mSubscribe;

    public bool IsSubscribed => mSubscribe;

    protected override void OnDisable()
    {
        if (mSubscribe)
        {
            mSubscribe = false;
            _ChangeSubscribe(false);
        }
    }

    protected override void OnDestroy()
    {
        if (mSubscribe)
        {
            mSubscribe = false;
            _ChangeSubscribe(false);
        }
    }

    protected override void OnEnable()
    {
        if (!mSubscribe)
        {
            mSubscribe = true;
            _ChangeSubscribe(true);
        }
    }

    /// <summary>Subscribes to or unsubscribes from the model's events; empty here.</summary>
    protected virtual void _ChangeSubscribe(bool subscribe)
    {
    }

    /// <summary>What the button does; empty here.</summary>
    protected virtual void _BtnClick()
    {
    }

    public void OnClickBtn() => _BtnClick();

    public void _SubscribeEvent(bool subscribe)
    {
        if (subscribe == mSubscribe)
            return;
        mSubscribe = subscribe;
        _ChangeSubscribe(subscribe);
    }
}
