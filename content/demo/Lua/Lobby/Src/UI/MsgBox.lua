-- The message box the store bridge opens (window "MsgBox"): one text, closed with OK.
local MsgBox = {}
MsgBox.__index = MsgBox

function MsgBox.New(ctrl)
  return setmetatable({ ctrl = ctrl }, MsgBox)
end

function MsgBox:OnOpen(args)
  self.msg.text = args and args.msg or ""
end

function MsgBox:OnOk()
  CS.Vireo.UI.UIModule.Instance:CloseWindow(self.ctrl.uiState)
end

return MsgBox
