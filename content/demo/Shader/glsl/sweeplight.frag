#version 330
// A slanted band of light across the sprite; _Time_Value is the band's place across it (0 left, 1 right).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 _Color;
uniform vec4 _MainTex_color;
uniform float _Width;
uniform float _Angle;
uniform float _Time_Value;
uniform vec4 _UVRect;
out vec4 finalColor;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * fragColor * _MainTex_color;
    vec2 size = max(_UVRect.zw - _UVRect.xy, vec2(1e-5));
    vec2 local = (fragTexCoord - _UVRect.xy) / size;
    float across = local.x + (local.y - 0.5) * tan(_Angle);
    float light = 1.0 - smoothstep(0.0, max(_Width, 1e-4), abs(across - _Time_Value));
    finalColor = vec4(c.rgb + _Color.rgb * _Color.a * light * c.a, c.a);
}
