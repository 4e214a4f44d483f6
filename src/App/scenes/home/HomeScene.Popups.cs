/*
 * Assembles the popups of the home screen as panels of text and buttons, each button bound to a
 * handler of the shared controller _c. The builder's Build method calls each popup method once and
 * adds the result above the backdrop. Play, settings and exit go through Panel, which takes
 * heading and body from the pack's popup texts; about and the star-reset question call Popup.Panel
 * directly because their contents differ. The settings popup also hands its toggles and reset
 * button to _c, so the picture lists of _c must be filled first, which the constructor does.
 */
using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Home.HomeLayout;

namespace AyoSholat.App.Scenes.Home;

/// <summary>The four popups: play (the ways on), about, settings (the two toggles) and exit (yes or no).</summary>
public static partial class HomeScene
{
    private sealed partial class Builder
    {
        private Node PlayPopup()
        {
            var panel = Panel(Bermain, PanelSize, "bermain");
            panel.Add(Ui.Button("", Slot(PictureSlots.BtnBelajar), Belajar, Binding.Of(_c.Klik_Belajar)));
            // The layout class is spelled out because a bare Dalil would bind to the sibling
            // namespace AyoSholat.App.Scenes.Dalil before the static import is considered.
            panel.Add(Ui.Button("", Slot(PictureSlots.BtnDalil), Screens.Home.HomeLayout.Dalil, Binding.Of(_c.Klik_Dalil)));
            CloseButton(panel, PanelSize, Binding.Of(_c.Cancel_Play));
            return panel;
        }

        private Node SettingPopup()
        {
            // The key "setting" picks the popup's texts; the controls added below are kept in
            // fields of _c, so the controller can reach them after the scene is built.
            var panel = Panel(Setting, PanelSize, "setting");
            // The stored state is shown at start-up; until then both show "on".
            _c.btn_sound_bg = panel.Add(ToggleButton.Build("btn_sound_bg", _c.dataimg_sound_bg, 0, Box.Square(MusicToggle, ToggleSide),
                Binding.Of(_c.Klik_Bg_Sound)));
            _c.btn_sound_fx = panel.Add(ToggleButton.Build("btn_sound_fx", _c.dataimg_sound_fx, 0, Box.Square(EffectsToggle, ToggleSide),
                Binding.Of(_c.Klik_Fx_Sound)));
            // Tagged attaches the label to the button itself, so its return value can be dropped
            // here: the button is already in the panel.
            Tagged(_c.btn_sound_bg, "musik", TagBelowRow);
            Tagged(_c.btn_sound_fx, "suara", TagBelowRow);
            ChildToggle(panel);
            CloseButton(panel, PanelSize, Binding.Of(_c.Close_Setting));
            // The button's face is a drawn text tag instead of a pack picture, so the size of
            // ResetStars serves twice, for drawing the tag and for placing the button.
            _c.btn_hapus_bintang = panel.Add(Ui.Button("btn_hapus_bintang",
                Looks.Tag("home.hapus_bintang", Label("latihan.hapus_bintang"), ResetStars.Size.X, ResetStars.Size.Y, Looks.TypeScale.Body), ResetStars,
                Binding.Of(_c.Klik_Hapus_Bintang)));
            return panel;
        }

        /// <summary>The question before the practice stars are reset: yes on the left, no on the right, as on the exit popup.</summary>
        private Node ResetStarsPopup()
        {
            // Made without the Panel helper, since the question is a single label and has no
            // heading and body entry. No corner close button is added either: the two answers are
            // the ways out this panel offers.
            var panel = Popup.Panel(Hapus, Slot(PictureSlots.PopupPanel), PanelSize);
            panel.Add(Ui.Text("home.hapus.tanya", Label("latihan.hapus_tanya"), HapusQuestion, FontFace.LatinBold, Looks.TypeScale.Display, Looks.Leaf));
            panel.Add(Ui.Button("", Slot(PictureSlots.BtnYes), Yes, Binding.Of(_c.Yes_Hapus)));
            panel.Add(Ui.Button("", Slot(PictureSlots.BtnNo), No, Binding.Of(_c.Cancel_Hapus)));
            return panel;
        }

        private Node AboutPopup()
        {
            var popup = _pack.Texts.Popups["about"];
            // This panel has its own picture and size, so the close button below must be given
            // AboutSize as well, or it would miss the corner.
            var panel = Popup.Panel(About, Slot(PictureSlots.PopupAbout), AboutSize);
            panel.Add(Ui.Text("home.about.title", popup.Title, AboutHeading, FontFace.LatinBold, Looks.TypeScale.Display, Looks.Leaf));
            panel.Add(Ui.Text("home.about.version", $"{_pack.Texts.AppTitle} · {Label("versi")} {AppVersion}", AboutVersion,
                FontFace.LatinBold, Looks.TypeScale.Body, Looks.Ink));
            // The recitation voices' sentence is joined to the pack's text, so AboutBody has to
            // hold both.
            panel.Add(Ui.Text("home.about.body", $"{popup.Body} {RecitationVoices.Sentence(_pack)}", AboutBody, FontFace.Latin, Looks.TypeScale.Small, Looks.Ink));
            panel.Add(Ui.Text("home.about.keys", Label("tombol_keyboard"), AboutKeys, FontFace.Latin, Looks.TypeScale.Fine, Looks.Ink));
            panel.Add(Ui.Text("home.about.licence", Label("lisensi"), AboutLicence, FontFace.Latin, Looks.TypeScale.Fine, Looks.Muted));
            CloseButton(panel, AboutSize, Binding.Of(_c.Cancel_About));
            return panel;
        }

        private Node ExitPopup()
        {
            var panel = Panel(Close, PanelSize, "close");
            panel.Add(Ui.Button("", Slot(PictureSlots.BtnYes), Yes, Binding.Of(_c.Yes_Close)));
            panel.Add(Ui.Button("", Slot(PictureSlots.BtnNo), No, Binding.Of(_c.Cancel_Exit)));
            return panel;
        }

        /// <summary>A panel at its closed place with the heading and the text of its popup in the pack.</summary>
        private Node Panel(PopupPlace place, Vector2 size, string popupKey)
        {
            // The one key both finds the texts and names the labels: "bermain" gives
            // "home.bermain.title" and "home.bermain.body".
            var popup = _pack.Texts.Popups[popupKey];
            var panel = Popup.Panel(place, Slot(PictureSlots.PopupPanel), size);
            panel.Add(Ui.Text($"home.{popupKey}.title", popup.Title, Heading, FontFace.LatinBold, Looks.TypeScale.Display, Looks.Leaf));
            panel.Add(Ui.Text($"home.{popupKey}.body", popup.Body, Body, FontFace.Latin, Looks.TypeScale.Body, Looks.Ink));
            return panel;
        }

        /// <summary>
        /// Centres the button CloseInset in from the panel's top right corner, measured from the
        /// panel's middle: a panel of 1000 by 600 with an inset of 40 would put it at (460, 260).
        /// </summary>
        private void CloseButton(Node panel, Vector2 size, Binding onTap) =>
            Popup.CloseButton(panel, Slot(PictureSlots.BtnClose),
                Box.Square(new Vector2(size.X / 2 - CloseInset, size.Y / 2 - CloseInset), CloseSide), onTap);

        /// <summary>The app's version as the build stamps it: major.minor.patch.</summary>
        private static string AppVersion => typeof(HomeScene).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "1.0.0";
    }
}
