#version 330
// The roller icon's dissolve: a pixel shows while its noise, spread over -1 .. 1, is at or above _dissolveFactor
// (-1 everything, 1 nothing), with a glowing rim _EdgeWidth wide just before it goes.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform sampler2D _NoiseTex;
uniform vec4 _Color;
uniform vec4 _EdgeColor;
uniform float _EdgeWidth;
uniform float _dissolveFactor;
uniform vec4 _UVRect;
out vec4 finalColor;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * fragColor * _Color;
    vec2 size = max(_UVRect.zw - _UVRect.xy, vec2(1e-5));
    float noise = texture(_NoiseTex, (fragTexCoord - _UVRect.xy) / size).r * 2.0 - 1.0;
    if (noise < _dissolveFactor)
        discard;
    float rim = 1.0 - smoothstep(0.0, max(_EdgeWidth, 1e-4), noise - _dissolveFactor);
    finalColor = vec4(mix(c.rgb, _EdgeColor.rgb, rim * _EdgeColor.a), c.a);
}
