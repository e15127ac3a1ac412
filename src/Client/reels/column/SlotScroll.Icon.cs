using System.Numerics;
using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Vireo;

public partial class SlotScroll
{
    /// <summary>
    /// One icon of a column: its own object "IconN" with the opacity root "Root", the picture "Pic",
    /// an animated picture from the view's pool shown instead of it, and the shade "ImageShade".
    /// Built once; only its data and pictures change. Main thread only.
    /// </summary>
    [LuaExport]
    public sealed class Icon
    {
        private int _uiRowIdx;
        private readonly SlotScrollView _slotScrollView;
        private readonly Image _image;
        private readonly SceneObject _imageShade;
        private readonly CanvasGroup _canvasGroup;
        private readonly SlotScrollView.IconData _data = new();
        private bool _originIsShowShade;
        private SceneObject? _currentCacheObject;
        private bool _isBlur;

        /// <summary>The icon follows column moves.</summary>
        public bool canMove = true;

        /// <summary>Landing height of a falling icon in a cascade.</summary>
        public float dropStartPosY;

        public IconMove iconMove;

        public GetIconMoveValue getIconMoveValue;

        /// <summary>A delayed fall is scheduled and the icon has not landed yet.</summary>
        public bool dropDelayTag;

        internal Icon(SlotScrollView view, RectTransform iconRoot, int uiRowIdx, IconMove move, GetIconMoveValue value)
        {
            _slotScrollView = view;
            _uiRowIdx = uiRowIdx;
            IconRoot = iconRoot;
            var root = new SceneObject("Root", typeof(RectTransform));
            ShowRoot = (RectTransform)root.transform;
            ShowRoot.SetParent(iconRoot, false);
            ShowRoot.anchoredPosition3D = Vector3.Zero;
            ShowRoot.localScale = Vector3.One;
            _canvasGroup = root.AddComponent<CanvasGroup>();

            var pic = new SceneObject("Pic", typeof(RectTransform));
            pic.transform.SetParent(ShowRoot, false);
            pic.transform.localPosition = Vector3.Zero;
            pic.transform.localScale = Vector3.One;
            _image = pic.AddComponent<Image>();
            _image.raycastTarget = false;
            // No kind yet: drawn once the first one is set, not as a blank quad before it.
            _image.enabled = false;

            _imageShade = new SceneObject("ImageShade", typeof(RectTransform));
            var shadeRect = (RectTransform)_imageShade.transform;
            shadeRect.SetParent(iconRoot, false);
            shadeRect.localPosition = Vector3.Zero;
            shadeRect.localScale = Vector3.One;
            shadeRect.sizeDelta = view.Settings.iconSize;
            var shade = _imageShade.AddComponent<Image>();
            shade.raycastTarget = false;
            shade.color = view.imageShade;
            _imageShade.SetActive(false);

            iconMove = move;
            getIconMoveValue = value;
        }

        /// <summary>Row slot minus two: 1 is the top visible row, 0 and −1 the spares above.</summary>
        public int RowIdx => _uiRowIdx - 2;

        public RectTransform IconRoot { get; }

        public RectTransform ShowRoot { get; }

        /// <summary>The animated picture shown instead of the still one, if any.</summary>
        public SceneObject? ImageIns { get; private set; }

        /// <summary>A copy of this icon's kind: editing it changes neither the icon nor the catalogue.</summary>
        public SlotScrollView.IconData Data => _data.Clone();

        /// <summary>This icon's own record of its kind (its lists and assets are the catalogue's).</summary>
        internal SlotScrollView.IconData Record => _data;

        internal Image Image => _image;

        internal CanvasGroup CanvasGroup => _canvasGroup;

        internal SceneObject ImageShade => _imageShade;

        internal bool IsBlur => _isBlur;

        /// <summary>Sets the row slot as given (no −2).</summary>
        public void SetRowIdx(int rowIdx) => _uiRowIdx = rowIdx;

        public void Move(float distance)
        {
            if (canMove)
                iconMove(IconRoot, distance);
        }

        public void SetPosition(Vector2 pos) => IconRoot.anchoredPosition = pos;

        public float GetPosY() => getIconMoveValue(IconRoot);

        public void SetData(SlotScrollView.IconData iconData)
        {
            ArgumentNullException.ThrowIfNull(iconData);
            _data.CopyFrom(iconData);
            Init(_data.imageSprite);
        }

        /// <summary>Shows win animation <paramref name="index"/> of the kind; none when there is no such animation.</summary>
        public SceneObject? PlayAni(int index, bool isShowShade)
        {
            if (index >= _data.anis.Count)
                return null;
            _originIsShowShade = _data.isShowImageShade;
            _data.isShowImageShade = isShowShade;
            Init(_data.anis[index]);
            return ImageIns;
        }

        public void ExitAni()
        {
            _data.isShowImageShade = _originIsShowShade;
            Init(_data.imageSprite);
        }

        /// <summary>World position of the icon's centre.</summary>
        public Vector3 GetPos() => IconRoot.position + new Vector3(0f, IconRoot.rect.height * 0.5f, 0f);

        public void EnterBlur()
        {
            _isBlur = true;
            ShowBlurred();
        }

        public void ExitBlur()
        {
            _isBlur = false;
            ShowStill();
        }

        public void SetShow(bool isShow) => _canvasGroup.alpha = isShow ? 1f : 0f;

        public void SetImageShadeShow(bool isShow)
        {
            _data.isShowImageShade = isShow;
            _imageShade.SetActive(isShow);
            if (isShow)
                _imageShade.transform.SetAsLastSibling();
        }

        private void ShowBlurred()
        {
            ShowSprite(_data.spriteBlur);
            _image.enabled = true;
            ImageIns?.SetActive(false);
        }

        private void ShowStill()
        {
            ShowSprite(_data.sprite);
            if (ImageIns is not null)
            {
                ImageIns.SetActive(true);
                _image.enabled = false;
            }
            else
            {
                _image.enabled = true;
            }
        }

        /// <summary>The picture's rectangle takes each new sprite's own size.</summary>
        private void ShowSprite(Sprite? sprite)
        {
            if (ReferenceEquals(_image.sprite, sprite))
                return;
            _image.sprite = sprite;
            _image.SetNativeSize();
        }

        /// <summary>Refreshes the picture for <paramref name="imageSprite"/> (an animated-picture template or none).</summary>
        private void Init(SceneObject? imageSprite)
        {
            if (!ReferenceEquals(imageSprite, _currentCacheObject))
            {
                if (ImageIns is not null)
                {
                    _slotScrollView.RecoverAniSpriteIns(_currentCacheObject!, ImageIns);
                    ImageIns = null;
                    _currentCacheObject = null;
                }
                if (imageSprite is not null)
                {
                    _currentCacheObject = imageSprite;
                    var ins = _slotScrollView.GetAniSpriteIns(imageSprite);
                    ins.transform.SetParent(ShowRoot, false);
                    ins.transform.localScale = Vector3.One;
                    if (ins.transform is RectTransform rect)
                        rect.anchoredPosition3D = Vector3.Zero;
                    else
                        ins.transform.localPosition = Vector3.Zero;
                    ImageIns = ins;
                }
            }
            if (_isBlur)
                ShowBlurred();
            else
                ShowStill();

            _imageShade.SetActive(_slotScrollView.IsShowShade);
            if (_data.isShowImageShade)
                _imageShade.transform.SetAsLastSibling();
            else
                _imageShade.transform.SetAsFirstSibling();

            if (_data.siblingReverse)
                IconRoot.SetAsFirstSibling();
        }
    }
}
