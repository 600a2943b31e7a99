using System.Globalization;
using System.Numerics;
using Puddle;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>
/// A value against a maximum, drawn by an image's fill or by the width of the fill's rect (which keeps the ends
/// of a sliced fill round), with an optional value text (value/max, a percentage or the time left) and rank text.
/// </summary>
public class ProgressBar : Component
{
    /// <summary>Which way a bar filled by width grows; authored, the bar's logic does not use it.</summary>
    public enum FillDirection
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>The background; its rect gives the full bar width.</summary>
    public UiImage? imgBackground;

    public UiImage? imgProgressValue;

    public UiLabel? txtValue;

    public UiLabel? txtRank;

    /// <summary>Fills by resizing the fill's rect instead of the image's fill amount.</summary>
    public bool fillByBarWidth;

    public FillDirection fillByBarWidthDirection = FillDirection.Left;

    /// <summary>The ratio drawn for the smallest amount above zero.</summary>
    public float minFillRatio;

    /// <summary>The ratio drawn for a full bar.</summary>
    public float maxFillRatio = 1f;

    public bool isTimeCountdown;

    public bool isPercent;

    /// <summary>Taken off the background's width when filling by width.</summary>
    public float mWidthOffset;

    [Serialized]
    private float mFill;

    [Serialized]
    private float mValue = -1f;

    [Serialized]
    private float mMax = -1f;

    [Serialized]
    private int m_rank = -1;

    private Vector2 m_backgroundSize;

    private UiRect? m_rectProgressValue;

    /// <summary>The fill, 0 to 1; setting it draws it and leaves value and text alone.</summary>
    public virtual float FillAmount
    {
        get => mFill;
        set
        {
            mFill = Math.Clamp(value, 0f, 1f);
            FillBar(mFill == 0f ? 0f : minFillRatio + (mFill * (maxFillRatio - minFillRatio)));
        }
    }

    /// <summary>The value, kept as given; the fill and the text follow.</summary>
    public virtual float Value
    {
        get => mValue;
        set
        {
            if (mValue == value)
            {
                return;
            }

            mValue = value;
            if (mMax > 0f)
            {
                FillAmount = mValue / mMax;
            }

            SetProgressDisplay();
        }
    }

    /// <summary>The maximum; the fill is value / max, 0 for a maximum of 0 or less.</summary>
    public virtual float Max
    {
        get => mMax;
        set
        {
            if (mMax == value)
            {
                return;
            }

            mMax = value;
            FillAmount = mMax > 0f ? mValue / mMax : 0f;
            SetProgressDisplay();
        }
    }

    /// <summary>The rank; its text shows only for a rank of 0 or more.</summary>
    public virtual int Rank
    {
        get => m_rank;
        set
        {
            if (m_rank != value)
            {
                m_rank = value;
                SetRankDisplay();
            }

            if (txtRank is not null)
            {
                txtRank.Enabled = m_rank >= 0;
            }
        }
    }

    /// <summary>The full bar: the background's size less <see cref="mWidthOffset"/> in width.</summary>
    public Vector2 BarSize()
    {
        var size = imgBackground?.Rect.Size ?? Vector2.Zero;
        return new Vector2(size.X - mWidthOffset, size.Y);
    }

    /// <summary>Shows or hides the background, the fill and both texts.</summary>
    public virtual void Active(bool value)
    {
        imgBackground?.SceneObject.SetActive(value);
        imgProgressValue?.SceneObject.SetActive(value);
        txtValue?.SceneObject.SetActive(value);
        txtRank?.SceneObject.SetActive(value);
    }

    /// <summary>
    /// The authoring aid: the first two images on and below the bar become background and fill when either is
    /// missing, and the first label below the fill its value text.
    /// </summary>
    public void Validate()
    {
        if (imgBackground is null || imgProgressValue is null)
        {
            var images = GetComponentsInChildren<UiImage>(includeInactive: true);
            if (images.Length >= 2)
            {
                imgBackground = images[0];
                imgProgressValue = images[1];
            }
        }

        if (txtValue is null && imgProgressValue is not null)
        {
            txtValue = imgProgressValue.GetComponentInChildren<UiLabel>(includeInactive: true);
        }
    }

    protected virtual void FillBar(float ratio)
    {
        if (imgProgressValue is null)
        {
            return;
        }

        if (!fillByBarWidth)
        {
            imgProgressValue.FillAmount = ratio;
            return;
        }

        m_backgroundSize = BarSize();
        m_rectProgressValue ??= imgProgressValue.Rect;
        m_rectProgressValue.SizeDelta = new Vector2(m_backgroundSize.X * ratio, m_rectProgressValue.SizeDelta.Y);
    }

    protected virtual void SetProgressDisplay()
    {
        if (txtValue is null)
        {
            return;
        }

        txtValue.Enabled = mMax >= 0f;
        if (isPercent)
        {
            if (mMax > 0f)
            {
                var percent = Math.Round(mValue / mMax * 100f, MidpointRounding.ToEven);
                txtValue.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
            }
        }
        else if (isTimeCountdown)
        {
            if (mMax > 0f)
            {
                txtValue.Text = TimeHelper.FormatHhMmSs(Math.Max(0f, mMax - mValue), 3);
            }
        }
        else if (mMax >= 0f)
        {
            txtValue.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", mValue, mMax);
        }
    }

    protected virtual void SetRankDisplay()
    {
        if (txtRank is not null)
        {
            txtRank.Text = m_rank.ToString(CultureInfo.InvariantCulture);
        }
    }
}
